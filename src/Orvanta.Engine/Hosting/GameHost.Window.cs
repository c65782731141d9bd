using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine;

public sealed partial class GameHost
{
    /// <summary>Frames per second the loop aims at (60 unless the game asks otherwise).</summary>
    public int TargetFrameRate
    {
        get => (int)Math.Round(1.0 / TargetElapsedTime.TotalSeconds);
        set => TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Clamp(value, 1, 1000));
    }

    /// <summary>True while the window covers the display (F11).</summary>
    public bool IsFullscreen { get; private set; }

    /// <summary>
    /// Switches between the portrait window and a borderless window covering the display. A borderless
    /// window is a plain resize, which every X server honours, unlike a full-screen request that needs
    /// a window manager that understands it.
    /// </summary>
    public void ToggleFullscreen()
    {
        _resizing = true;
        if (IsFullscreen)
        {
            IsFullscreen = false;
            Window.IsBorderless = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.Width;
            _graphics.PreferredBackBufferHeight = _windowedSize.Height;
            _graphics.ApplyChanges();
            Window.Position = _windowedPosition;
        }
        else
        {
            IsFullscreen = true;
            _windowedSize = (Window.ClientBounds.Width, Window.ClientBounds.Height);
            _windowedPosition = Window.Position;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            Window.IsBorderless = true;
            Window.Position = Point.Zero;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.ApplyChanges();
        }
        _resizing = false;
    }

    /// <summary>
    /// Sets the window's client size, as a user dragging its border would (leaves full screen first);
    /// never below the minimum size, as the border cannot be dragged below it either.
    /// </summary>
    public void ResizeWindow(int width, int height)
    {
        if (IsFullscreen) ToggleFullscreen();
        (width, height) = WindowSizing.AtLeastMinimum(width, height);
        _resizing = true;
        _windowedSize = (width, height);
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    /// <summary>
    /// A window manager may refuse a size (or full screen, or there may be none, as under Xvfb); then the
    /// back buffer must follow the window's real size or frames are drawn for a size nobody sees.
    /// </summary>
    private void KeepBackBufferOnWindow()
    {
        var bounds = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (bounds.Width <= 0 || bounds.Height <= 0 || (bounds.Width == pp.BackBufferWidth && bounds.Height == pp.BackBufferHeight))
        {
            _sizeMismatchFrames = 0;
            return;
        }
        // Give the window manager a few frames to carry out a change before following the window.
        if (++_sizeMismatchFrames < 3) return;
        _sizeMismatchFrames = 0;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing || IsFullscreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        // A window system that ignored the minimum gets the window set back to it.
        var (w, h) = WindowSizing.AtLeastMinimum(bounds.Width, bounds.Height);
        if (w != bounds.Width || h != bounds.Height)
        {
            ResizeWindow(w, h);
            return;
        }
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _windowedSize = (bounds.Width, bounds.Height);
        _resizing = false;
    }
}
