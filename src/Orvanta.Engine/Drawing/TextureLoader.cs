/*
 * Decodes a PNG stream into a texture, then rewrites its pixels on the CPU with colour scaled by
 * alpha.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine;

public static class TextureLoader
{
    /// <summary>Reads a PNG and premultiplies its colours, as the default alpha blend expects.</summary>
    public static Texture2D LoadPremultiplied(GraphicsDevice device, Stream png)
    {
        var texture = Texture2D.FromStream(device, png);
        var data = new Color[texture.Width * texture.Height];
        texture.GetData(data);
        for (var i = 0; i < data.Length; i++)
        {
            var c = data[i];
            if (c.A == 255) continue;
            // Integer maths rounds down: red 200 at alpha 128 becomes 200 * 128 / 255 = 100; alpha
            // itself is kept.
            data[i] = new Color(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, c.A);
        }
        texture.SetData(data);
        return texture;
    }
}
