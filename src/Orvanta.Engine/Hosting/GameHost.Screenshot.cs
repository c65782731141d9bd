using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine;

public sealed partial class GameHost
{
    /// <summary>Saves the back buffer as a PNG; call it from <see cref="AfterDraw"/> so the frame is complete.</summary>
    public void SaveScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        var w = pp.BackBufferWidth;
        var h = pp.BackBufferHeight;
        var data = new Color[w * h];
        GraphicsDevice.GetBackBufferData(data);
        // The back buffer may carry alpha below one where text was blended; a screenshot is opaque.
        for (var i = 0; i < data.Length; i++) data[i].A = 255;
        using var texture = new Texture2D(GraphicsDevice, w, h);
        texture.SetData(data);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        texture.SaveAsPng(stream, w, h);
    }
}
