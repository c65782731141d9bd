using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The one component through which the game puts transient things on screen: centre messages,
/// confirmation, selection and continue windows, the explanation pop-up, the key help and the
/// epitaph. It owns their templates (set by <see cref="WindowTemplates"/>), the parent all of them are placed under, the height fix of tall screens and the
/// layout (portrait or wide) every window is placed for.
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
    public Func<Node>? KeyHelpWindow;

    /// <summary>A life's epitaph: the life, and whether it is the one just ended.</summary>
    public Func<LifeRecord, bool, Node>? EpitaphWindow;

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
}
