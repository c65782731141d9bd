using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>How sliced, tiled and filled sprites are cut into pieces. One atlas pixel is one unit times the border scale.</summary>
public static class SpriteGeometry
{
    /// <summary>Nine-slice; borders shrink evenly when the target is smaller than they are.</summary>
    public static List<SpritePiece> Sliced(UnitRect target, Rectangle source, int left, int top, int right, int bottom, float borderScale = 1f)
    {
        var pieces = new List<SpritePiece>(9);
        Sliced(target, source, left, top, right, bottom, borderScale, pieces);
        return pieces;
    }

    /// <summary>The nine-slice pieces added to <paramref name="pieces"/>.</summary>
    public static void Sliced(UnitRect target, Rectangle source, int left, int top, int right, int bottom, float borderScale, List<SpritePiece> pieces)
    {
        float l = left * borderScale, r = right * borderScale, t = top * borderScale, b = bottom * borderScale;
        if (l + r > target.Width && l + r > 0)
        {
            var k = target.Width / (l + r);
            l *= k;
            r *= k;
        }

        if (t + b > target.Height && t + b > 0)
        {
            var k = target.Height / (t + b);
            t *= k;
            b *= k;
        }

        Span<int> sx = [source.Left, source.Left + left, source.Right - right, source.Right];
        Span<int> sy = [source.Top, source.Top + top, source.Bottom - bottom, source.Bottom];
        Span<float> dx = [target.Left, target.Left + l, target.Right - r, target.Right];
        Span<float> dy = [target.Top, target.Top - t, target.Bottom + b, target.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dst = UnitRect.FromEdges(dx[col], dy[row + 1], dx[col + 1], dy[row]);
                if (src.Width > 0 && src.Height > 0 && !dst.IsEmpty) pieces.Add(new SpritePiece(src, dst));
            }
        }
    }

    /// <summary>Tiles from the top-left corner; the last column and row are cut (source and target alike).</summary>
    public static List<SpritePiece> Tiled(UnitRect target, Rectangle source, float scale = 1f)
    {
        var pieces = new List<SpritePiece>();
        Tiled(target, source, scale, pieces);
        return pieces;
    }

    /// <summary>The tiles added to <paramref name="pieces"/>.</summary>
    public static void Tiled(UnitRect target, Rectangle source, float scale, List<SpritePiece> pieces)
    {
        var tw = source.Width * scale;
        var th = source.Height * scale;
        if (tw <= 0 || th <= 0 || target.IsEmpty) return;
        for (var y = target.Top; y > target.Bottom + 0.001f; y -= th)
        {
            var h = MathF.Min(th, y - target.Bottom);
            for (var x = target.Left; x < target.Right - 0.001f; x += tw)
            {
                var w = MathF.Min(tw, target.Right - x);
                var src = new Rectangle(source.X, source.Y, Math.Max(1, (int)MathF.Round(w / scale)), Math.Max(1, (int)MathF.Round(h / scale)));
                pieces.Add(new SpritePiece(src, new UnitRect(x, y - h, w, h)));
            }
        }
    }

    /// <summary>The left part of the sprite covering <paramref name="amount"/> (0…1) of the width.</summary>
    public static SpritePiece FilledHorizontal(UnitRect target, Rectangle source, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var src = new Rectangle(source.X, source.Y, (int)MathF.Round(source.Width * amount), source.Height);
        return new SpritePiece(src, target with { Width = target.Width * amount });
    }
}
