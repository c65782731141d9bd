using Microsoft.Xna.Framework;

namespace Orvanta.Engine.UI;

/// <summary>
/// A sprite of the atlas by name. Without an atlas, or when the name is unknown, it draws a
/// rectangle in its colour, so screens stay readable before the art exists.
/// </summary>
public class Sprite : Widget
{
    // The pieces of the last draw, kept while the sprite neither moves nor changes: cutting them
    // anew every frame made most of what the screens allocate.
    private readonly List<SpritePiece> _pieces = [];
    private (SpriteType Type, UnitRect Area, Rectangle Source, int L, int T, int R, int B, float Scale)? _piecesFor;

    public string SpriteName { get; set; } = "";

    public SpriteType Type { get; set; } = SpriteType.Simple;

    /// <summary>Share of the width shown by <see cref="SpriteType.Filled"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Units per atlas pixel for borders (sliced) and tiles (tiled).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Draw nothing at all (an invisible hit area).</summary>
    public bool Invisible { get; set; }

    protected override void OnDraw(DrawContext ctx)
    {
        if (Invisible) return;
        var area = WorldBounds;
        if (area.IsEmpty) return;
        var sprite = string.IsNullOrEmpty(SpriteName) ? null : ctx.Atlas?.Get(SpriteName);
        if (sprite is null || ctx.Atlas is null)
        {
            if (Type == SpriteType.Filled) area = area with { Width = area.Width * Math.Clamp(FillAmount, 0f, 1f) };
            ctx.FillRect(area, Color);
            return;
        }

        var texture = ctx.Atlas.Texture;
        var scale = Node.WorldScale;
        switch (Type)
        {
            case SpriteType.Sliced when sprite.IsSliced:
            case SpriteType.Tiled:
                foreach (var p in Pieces(area, sprite, BorderScale * MathF.Abs(scale.X)))
                    ctx.DrawTexture(texture, p.Source, p.Target, Color);
                break;
            case SpriteType.Filled:
                var piece = SpriteGeometry.FilledHorizontal(area, sprite.Source, FillAmount);
                ctx.DrawTexture(texture, piece.Source, piece.Target, Color);
                break;
            default:
                ctx.DrawTexture(texture, sprite.Source, area, Color);
                break;
        }
    }

    private List<SpritePiece> Pieces(UnitRect area, AtlasSprite sprite, float scale)
    {
        var key = (Type, area, sprite.Source, sprite.BorderLeft, sprite.BorderTop, sprite.BorderRight, sprite.BorderBottom, scale);
        if (_piecesFor == key) return _pieces;
        _pieces.Clear();
        if (Type == SpriteType.Tiled) SpriteGeometry.Tiled(area, sprite.Source, scale, _pieces);
        else SpriteGeometry.Sliced(area, sprite.Source, sprite.BorderLeft, sprite.BorderTop, sprite.BorderRight, sprite.BorderBottom, scale, _pieces);
        _piecesFor = key;
        return _pieces;
    }
}
