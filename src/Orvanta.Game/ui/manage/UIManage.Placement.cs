using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

public sealed partial class UIManage
{
    /// <summary>Space a top window's card leaves above and below it in the wide layout.</summary>
    public const float CardMargin = 24f;

    private readonly List<PlacedWindow> _placed = new();
    private (ScreenShape Shape, int Fix) _placedFor = (ScreenShape.Portrait, -1);

    static UIManage() => CoreServices.RegisterReset(() => PortraitOnly = false);

    /// <summary>Keeps the portrait layout on any window (--portrait: the two layouts compared at one size).</summary>
    public static bool PortraitOnly { get; set; }

    /// <summary>Portrait on a tall or square window, the wide layout on a window wider than tall.</summary>
    public ScreenShape Shape
    {
        get
        {
            var s = Screen;
            return PortraitOnly ? ScreenShape.Portrait : UnitSpace.ShapeOf((int)s.X, (int)s.Y);
        }
    }

    /// <summary>The window's height in pixels.</summary>
    public float ScreenPixelHeight => Screen.Y;

    /// <summary>The visible width in layout units: 720 in portrait, the whole window's width in the wide layout.</summary>
    public float ScreenWidth()
    {
        var s = Screen;
        var ppu = Math.Min(s.X / DesignWidth, s.Y / DesignHeight);
        return Shape == ScreenShape.Landscape && ppu > 0 ? s.X / ppu : DesignWidth;
    }

    /// <summary>How much a top window (a whole 720 by 1280 page) is shrunk to stand as a card in the wide layout.</summary>
    public static float CardScale => (DesignHeight - 2 * CardMargin) / DesignHeight;

    /// <summary>
    /// Puts a window under the parent, centred on the screen. In portrait a top window reaches the top
    /// of a tall screen and its background covers the extra height; in the wide layout it stands as a
    /// card over a shade of the main screen. A resize into the other layout places it again.
    /// </summary>
    public void ShowCenterGo(Node go, bool isTop)
    {
        if (m_oParent is null || m_oParent.IsDestroyed) return;
        go.SetParent(m_oParent);
        var bg = go.Find("BG")?.GetComponent<Sprite>();
        var placed = new PlacedWindow(go, isTop, bg, bg?.Size ?? default, bg?.SpriteName ?? "", bg?.Type ?? SpriteType.Simple, bg?.Color ?? default, bg?.Alpha ?? 1f);
        _placed.RemoveAll(p => p.Go.IsDestroyed || p.Go == go);
        _placed.Add(placed);
        Place(placed);
    }

    /// <summary>Places every open window again when the window changed layout or height fix.</summary>
    public void PlaceAgainIfChanged()
    {
        var now = (Shape, (int)getFixH());
        if (now == _placedFor) return;
        var first = _placedFor.Fix < 0;
        _placedFor = now;
        if (first) return;
        _placed.RemoveAll(p => p.Go.IsDestroyed);
        foreach (var p in _placed) Place(p);
    }

    private void Place(PlacedWindow w)
    {
        var go = w.Go;
        if (m_oParent is null) return;
        if (_placedFor.Fix < 0) _placedFor = (Shape, (int)getFixH());
        w.Bottom?.Destroy();
        w.Bottom = null;
        if (w.Bg is { } bg)
        {
            bg.Size = w.BgSize;
            bg.SpriteName = w.BgSprite;
            bg.Type = w.BgType;
            bg.Color = w.BgColor;
            bg.Alpha = w.BgAlpha;
        }

        var wide = Shape == ScreenShape.Landscape;
        var scale = wide && w.IsTop ? CardScale : 1f;
        go.LocalScale = new Vector2(scale);
        var f = wide || !w.IsTop ? 0f : getFixH();
        if (wide && w.IsTop && w.Bg is { } page)
        {
            // The page's paper becomes a shade over the whole main screen: the card's own frame stays paper.
            if (page.SpriteName != UiLook.White)
            {
                page.SpriteName = UiLook.White;
                page.Type = SpriteType.Simple;
                page.Color = UiLook.Shade;
                page.Alpha = UiLook.ShadeAlpha;
            }

            page.Size = UiLook.ShadeSize;
        }
        else if (w.IsTop && !wide)
        {
            if (w.Bg is { } tall)
            {
                tall.Height += 4 * (int)f + 1;
            }
            else if (m_oBottomBG_GO is not null)
            {
                var bottom = m_oBottomBG_GO();
                bottom.SetParent(go);
                bottom.LocalPosition = new Vector2(0, -640);
                bottom.LocalScale = Vector2.One;
                if (bottom.GetComponent<Sprite>() is { } tile)
                {
                    tile.Type = SpriteType.Tiled;
                    tile.Height = 2 * (int)f + 1;
                }

                w.Bottom = bottom;
            }
        }

        go.GetComponent<ScreenFit>()?.FitTo((int)f);
        var p = m_oParent.WorldPosition;
        var ps = m_oParent.WorldScale;
        go.LocalPosition = new Vector2(
            ps.X == 0 ? 0 : -p.X / ps.X,
            ps.Y == 0 ? 0 : (f - p.Y) / ps.Y);
    }

    /// <summary>A window placed through <see cref="ShowCenterGo"/> and its background as its template built it.</summary>
    private sealed class PlacedWindow(Node go, bool isTop, Sprite? bg, Vector2 bgSize, string bgSprite, SpriteType bgType, Color bgColor, float bgAlpha)
    {
        public Node Go { get; } = go;
        public bool IsTop { get; } = isTop;
        public Sprite? Bg { get; } = bg;
        public Vector2 BgSize { get; } = bgSize;
        public string BgSprite { get; } = bgSprite;
        public SpriteType BgType { get; } = bgType;
        public Color BgColor { get; } = bgColor;
        public float BgAlpha { get; } = bgAlpha;
        public Node? Bottom { get; set; }
    }
}
