using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine;

/// <summary>
/// What a drawable needs during the draw pass: the sprite batch (already begun), the unit mapping,
/// the fonts, the atlas, a white pixel, and stacks for alpha and clipping.
/// Colours are premultiplied: use <see cref="Tint"/> to apply the current alpha.
/// </summary>
public sealed class DrawContext
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly RasterizerState Plain = new() { CullMode = CullMode.None };

    private readonly Stack<float> _alpha = new();
    private readonly Stack<Rectangle> _clips = new();
    private readonly SpriteBatch _batch;
    private bool _begun;
    // The clip the running batch was begun with (null: none); a batch is begun again only when a
    // sprite is drawn under another clip, so clips around nothing drawn cost no draw call.
    private Rectangle? _batchClip;

    public DrawContext(GraphicsDevice device, SpriteBatch batch, FontSystem? fonts = null, TextureAtlas? atlas = null)
    {
        Device = device;
        _batch = batch;
        Fonts = fonts;
        Atlas = atlas;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { Color.White });
        Units = new UnitSpace(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
    }

    public GraphicsDevice Device { get; }

    /// <summary>The sprite batch, begun with the current clip: ask for it for every piece drawn.</summary>
    public SpriteBatch Batch
    {
        get
        {
            if (!_begun || _batchClip != Clip) Restart();
            return _batch;
        }
    }

    public UnitSpace Units { get; set; }

    /// <summary>The game's font (null when none could be loaded; then text is not drawn).</summary>
    public FontSystem? Fonts { get; set; }

    public TextureAtlas? Atlas { get; set; }

    /// <summary>A 1×1 white texture for rectangles and lines.</summary>
    public Texture2D Pixel { get; }

    /// <summary>The product of all pushed alphas.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>The current scissor rectangle in pixels, when clipping.</summary>
    public Rectangle? Clip => _clips.Count > 0 ? _clips.Peek() : null;

    /// <summary>Draw calls issued so far in this frame (for the frame benchmark).</summary>
    public int BatchCount { get; private set; }

    /// <summary>A font whose glyphs are rasterised at <paramref name="sizeInUnits"/> on the current screen, so text stays crisp.</summary>
    public SpriteFontBase? GetFont(float sizeInUnits)
    {
        if (Fonts is null) return null;
        var px = Math.Max(1, (int)MathF.Round(Units.ToPixels(sizeInUnits)));
        return Fonts.GetFont(px);
    }

    /// <summary>A straight (not premultiplied) colour with the current alpha applied, premultiplied for the batch.</summary>
    public Color Tint(Color color, float alpha = 1f) => new Color(color.R, color.G, color.B) * (color.A / 255f * Alpha * alpha);

    public void PushAlpha(float alpha)
    {
        _alpha.Push(Alpha);
        Alpha *= Math.Clamp(alpha, 0f, 1f);
    }

    public void PopAlpha()
    {
        if (_alpha.Count > 0) Alpha = _alpha.Pop();
    }

    /// <summary>Clips everything drawn until <see cref="PopClip"/> to <paramref name="area"/> (intersected with an outer clip).</summary>
    public void PushClip(UnitRect area)
    {
        var rect = Units.ToPixelRect(area);
        rect = Rectangle.Intersect(rect, _clips.Count > 0 ? _clips.Peek() : FullScreen());
        _clips.Push(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
    }

    /// <summary>Draws a filled rectangle given in units.</summary>
    public void FillRect(UnitRect area, Color color)
    {
        var px = Units.ToPixelRect(area);
        if (px.Width <= 0 || px.Height <= 0) return;
        Batch.Draw(Pixel, px, Tint(color));
    }

    /// <summary>Draws part of a texture stretched over a rectangle in units.</summary>
    public void DrawTexture(Texture2D texture, Rectangle? source, UnitRect area, Color color)
    {
        var topLeft = Units.ToPixels(new Vector2(area.Left, area.Top));
        var size = new Vector2(Units.ToPixels(area.Width), Units.ToPixels(area.Height));
        var src = source ?? texture.Bounds;
        if (src.Width <= 0 || src.Height <= 0 || size.X <= 0 || size.Y <= 0) return;
        Batch.Draw(texture, topLeft, src, Tint(color), 0f, Vector2.Zero, new Vector2(size.X / src.Width, size.Y / src.Height), SpriteEffects.None, 0f);
    }

    /// <summary>Ends the batch and begins a new one with the same state (before drawing with the device directly).</summary>
    public void Flush() => Restart();

    /// <summary>Starts a frame: resets the stacks and begins the batch.</summary>
    public void BeginFrame(UnitSpace units)
    {
        Units = units;
        _alpha.Clear();
        _clips.Clear();
        Alpha = 1f;
        BatchCount = 0;
        Begin();
    }

    public void EndFrame()
    {
        End();
        _clips.Clear();
        Device.ScissorRectangle = FullScreen();
    }

    private void Restart()
    {
        End();
        Begin();
    }

    private void Begin()
    {
        if (_begun) return;
        var clipping = _clips.Count > 0;
        if (clipping) Device.ScissorRectangle = _clips.Peek();
        _batchClip = clipping ? _clips.Peek() : null;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clipping ? Scissored : Plain);
        _begun = true;
        BatchCount++;
    }

    private void End()
    {
        if (!_begun) return;
        _batch.End();
        _begun = false;
    }

    private Rectangle FullScreen() => new(0, 0, Units.PixelWidth, Units.PixelHeight);
}
