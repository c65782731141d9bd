using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Orvanta.EmptyWindow;

/// <summary>
/// An empty window the size the game opens at: it prints the milliseconds from the process start to
/// its first drawn frame, measured as the game measures its own, and quits.
/// </summary>
public sealed class EmptyWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private bool _drawn;

    public EmptyWindow(int width, int height)
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
        };
        IsFixedTimeStep = false;
        Window.Title = "Empty window";
    }

    public static int Main(string[] args)
    {
        var (width, height) = (1920, 1080);
        if (args is ["--window", var size] && size.Split('x') is [var w, var h])
        {
            width = int.Parse(w, CultureInfo.InvariantCulture);
            height = int.Parse(h, CultureInfo.InvariantCulture);
        }

        using var game = new EmptyWindow(width, height);
        game.Run();
        return 0;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        if (_drawn) return;
        _drawn = true;
        var ms = (DateTime.Now - _processStart).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup_to_first_frame_ms: {ms:F0}"));
        Exit();
    }
}
