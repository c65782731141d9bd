using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The one component through which the game puts transient things on screen: centre messages,
/// confirmation, selection and continue windows and the explanation pop-up. It owns the window
/// templates, the parent all of them are placed under, and the height fix of tall screens.
/// </summary>
public sealed partial class UIManage : Component, ICenterTextView, IGimComponent, ISceneDrawable
{
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;

    /// <summary>Where every window and message is placed.</summary>
    public Node? m_oParent;

    public Func<Node>? m_oExplainWin;
    public Func<Node>? m_oTF_Change;
    public Func<Node>? m_oConfirmWin;
    public Func<Node>? m_oContinueL_GO;
    public Func<Node>? m_oCenterL;
    public Func<Node>? m_oBottomBG_GO;

    /// <summary>Root of the main screen's UI.</summary>
    public Node? m_oMainUI;

    private Vector2 _drawnPixels;

    /// <summary>The screen in pixels; by default what the last frame was drawn at (720 by 1280 before that).</summary>
    public Func<Vector2>? ScreenPixels { get; set; }

    protected override void Awake() => GIM.Register(this);

    protected override void Start() => GIM.Register(this);

    void ISceneDrawable.Draw(DrawContext ctx) => _drawnPixels = new Vector2(ctx.Units.PixelWidth, ctx.Units.PixelHeight);

    private Vector2 Screen
    {
        get
        {
            var s = ScreenPixels?.Invoke() ?? _drawnPixels;
            return s.X > 0 && s.Y > 0 ? s : new Vector2(DesignWidth, DesignHeight);
        }
    }

    /// <summary>Half of the extra layout height a screen taller than 9:16 gives (0 otherwise).</summary>
    public float getFixH(bool fix_ios = true)
    {
        var s = Screen;
        var r = s.X / DesignWidth;
        return Math.Max(0f, (s.Y - DesignHeight * r) / r * 0.5f);
    }

    public float getScreenH(bool fix_ios = true) => 2f * getFixH(fix_ios) + DesignHeight;

    public float getFixH4Ios() => 0f;

    public void ShowMainUI(bool b) => m_oMainUI?.SetActive(b);

    /// <summary>
    /// Puts a window under the parent, centred on the screen; a top window reaches the top of a tall
    /// screen and its background covers the extra height.
    /// </summary>
    public void ShowCenterGo(Node go, bool isTop)
    {
        if (m_oParent is null || m_oParent.IsDestroyed) return;
        go.SetParent(m_oParent);
        go.LocalScale = Vector2.One;
        var f = isTop ? getFixH() : 0f;
        if (isTop)
        {
            if (go.Find("BG")?.GetComponent<Sprite>() is { } bg)
            {
                bg.Height += 4 * (int)f + 1;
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
            }
        }

        var p = m_oParent.WorldPosition;
        var scale = m_oParent.WorldScale;
        go.LocalPosition = new Vector2(
            scale.X == 0 ? 0 : -p.X / scale.X,
            scale.Y == 0 ? 0 : (f - p.Y) / scale.Y);
    }
}
