using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The explanation pop-up: title, kind line, a body that may hold links, optional value lines.
/// It opens beside the touched area in the first of eight placements that fits on screen, stacks
/// above older boxes, and closes with its opening animation played backwards.
/// </summary>
public sealed class WinClickShow : Component, IExplainPopup, IKeyWindow
{
    /// <summary>Boxes open; a newer box draws above the older ones.</summary>
    public static int winNum;

    /// <summary>Run whenever a box starts to close (the close sound).</summary>
    public static Action? CloseCB;

    public Node target = null!;

    /// <summary>Area the box must stay inside, in world units; null means the screen.</summary>
    public Func<UnitRect>? panelRegion;

    public Node moveTarget = null!;
    public Widget contentRect = null!;
    public Sprite BGSprite = null!;
    public Sprite? TZSprite;
    public Node? m_oTZ_P;
    public Label m_oTitleL = null!, m_oTypeL = null!, m_oContentL = null!;
    public Label m_oAddValueL = null!;
    public Node m_oAddValueS_L = null!;
    public Label m_oAddXinJingL = null!;
    public Label? m_oAddSizeS_L;

    /// <summary>The body's clipped scroll area; the body scrolls in it when the box would not fit the screen.</summary>
    public ScrollView? BodyScroll;
    public UnitRect mBounds;
    public int clickNum;
    public int initPanelDepth;
    public bool isEnd;
    public Action? StartEndCB;
    public Action<string>? clickExplain;

    private readonly List<Action> _typeClicks = new();
    private bool _counted;

    /// <summary>Seconds of the opening (and, backwards, the closing) animation.</summary>
    public const float OpenSeconds = 0.14f;

    public const int MinHeight = 450;

    static WinClickShow() => CoreServices.RegisterReset(() =>
    {
        winNum = 0;
        CloseCB = null;
    });

    /// <summary>Pivots and offsets of the eight tries: right, left, below, above, then the four corners.</summary>
    public static readonly (Pivot Pivot, Vector2 Offset)[] Tries =
    {
        (Pivot.Left, new Vector2(0.5f, 0)),
        (Pivot.Right, new Vector2(-0.5f, 0)),
        (Pivot.Top, new Vector2(0, -0.5f)),
        (Pivot.Bottom, new Vector2(0, 0.5f)),
        (Pivot.TopLeft, new Vector2(0.5f, 0.5f)),
        (Pivot.TopRight, new Vector2(-0.5f, 0.5f)),
        (Pivot.BottomLeft, new Vector2(0.5f, -0.5f)),
        (Pivot.BottomRight, new Vector2(-0.5f, -0.5f)),
    };

    /// <summary>Counts the box in and puts it above the boxes already open.</summary>
    public void Created()
    {
        if (_counted) return;
        _counted = true;
        if (target.Parent?.GetComponent<Widget>() is { } root) root.Depth = initPanelDepth + winNum;
        winNum++;
        if (m_oContentL.Node.GetComponent<BtnC>() is { } body) body.cb = ClickBody;
        if (BGSprite.Node.GetComponent<BtnC>() is { } bg) bg.cb = Close;
        if (BodyScroll?.Node.GetComponent<BtnC>() is { } area) area.cb = Close;
        if (m_oTypeL.Node.GetComponent<BtnC>() is { } kind) kind.cb = ClickType;
    }

    protected override void Awake() => Created();

    public void AddTypeClick(Action cb) => _typeClicks.Add(cb);

    public void SetStartEndCB(Action? cb) => StartEndCB = cb;

    public void SetClickExplain(Action<string>? cb) => clickExplain = cb;

    public void setTitleAndContentL(string _title, string _content, string _type, string _AddV, string _xinJing)
    {
        m_oContentL.Text = _content;
        m_oTitleL.Text = _title;
        m_oTypeL.Text = _type;
        m_oAddValueS_L.SetActive(_AddV.Length > 0);
        m_oAddValueL.Text = _AddV;
        m_oAddXinJingL.Text = _xinJing;
        m_oAddSizeS_L?.Node.SetActive(false);

        var bodyH = (int)m_oContentL.Size.Y;
        var wanted = Math.Max(MinHeight, bodyH + 100 + (_AddV.Length > 0 ? 40 : 0));
        // Never taller than the screen: a longer body scrolls inside the box instead.
        var h = Math.Min(wanted, MaxHeight());
        BGSprite.Height = h;
        var titleY = h / 2 - 10;
        m_oTitleL.Node.LocalPosition = new Vector2(0, titleY);
        var titleH = (int)m_oTitleL.Size.Y;
        m_oTypeL.Node.LocalPosition = new Vector2(0, titleY - titleH - 2);
        var bodyTop = titleY - Math.Max(60, titleH + 15) - 7;
        var bodyNode = BodyScroll?.Node ?? m_oContentL.Node;
        bodyNode.LocalPosition = new Vector2(bodyNode.LocalPosition.X, bodyTop);
        m_oAddValueS_L.LocalPosition = new Vector2(m_oAddValueS_L.LocalPosition.X, -h / 2 + 30);
        if (BodyScroll is { } sv) FitBody(sv, bodyTop, bodyTop - (-h / 2 + (_AddV.Length > 0 ? BodyBottomWithValues : BodyBottom)), bodyH);
    }

    /// <summary>Room kept below the body: a margin, or the value line and a margin.</summary>
    public const int BodyBottom = 20, BodyBottomWithValues = 58;

    /// <summary>The tallest box: the screen region's height.</summary>
    public int MaxHeight() => (int)(panelRegion?.Invoke() ?? ScreenRegion()).Height;

    /// <summary>True when the body is longer than its area and scrolls.</summary>
    public bool BodyScrolls { get; private set; }

    private void FitBody(ScrollView sv, float top, float room, int bodyH)
    {
        var panel = sv.Panel!;
        var height = Math.Max(1f, Math.Max(room, Math.Min(bodyH, room)));
        panel.Size = new Vector2(panel.Size.X, height);
        BodyScrolls = bodyH > room + 1;
        if (sv.Bar is { } bar && bar.Node is { } track)
        {
            track.SetActive(BodyScrolls);
            track.LocalPosition = new Vector2(track.LocalPosition.X, top);
            if (track.GetComponent<Widget>() is { } w) w.Size = new Vector2(w.Size.X, height);
        }

        sv.ResetPosition();
    }

    /// <summary>Places the box beside an area (centre and size in world units) and opens it.</summary>
    public void showInPos(Vector2 screenPos, Vector2 clickSize)
    {
        var size = BGSprite.Size;
        var a = 0;
        if (TZSprite is { } tz && tz.Node.ActiveInHierarchy)
        {
            size.Y += tz.Size.Y;
            a = (int)tz.Size.Y / 2;
        }

        contentRect.Size = size;
        var panel = panelRegion?.Invoke() ?? ScreenRegion();
        var scale = target.LocalScale;
        target.LocalScale = Vector2.One;

        var placed = false;
        foreach (var (pivot, offset) in Tries)
        {
            contentRect.Pivot = pivot;
            var rect = contentRect.LocalRect;
            moveTarget.LocalPosition = new Vector2(rect.Left + rect.Width / 2, a + rect.Bottom + rect.Height / 2);
            target.WorldPosition = screenPos + offset * clickSize;
            mBounds = contentRect.WorldBounds;
            if (Inside(panel, mBounds))
            {
                placed = true;
                break;
            }
        }

        if (!placed)
        {
            contentRect.Pivot = Pivot.Center;
            target.LocalPosition = Vector2.Zero;
            moveTarget.LocalPosition = Vector2.Zero;
            mBounds = contentRect.WorldBounds;
        }

        target.LocalScale = scale;
        if (m_oTZ_P is not null) m_oTZ_P.LocalPosition = new Vector2(0, -(BGSprite.Height / 2) - 250);
        PlayOpen(true);
        clickNum++;
    }

    /// <summary>Whether the box at <paramref name="box"/> needs no moving to stay inside <paramref name="panel"/>.</summary>
    public static bool Inside(UnitRect panel, UnitRect box) =>
        box.Left >= panel.Left - 0.5f && box.Right <= panel.Right + 0.5f && box.Bottom >= panel.Bottom - 0.5f && box.Top <= panel.Top + 0.5f;

    private UnitRect ScreenRegion()
    {
        var h = GIM.G<UIManage>()?.getScreenH() ?? UIManage.DesignHeight;
        var w = GIM.G<UIManage>()?.ScreenWidth() ?? UIManage.DesignWidth;
        // A small margin keeps the frame off the screen's edge.
        const float m = 6f;
        return new UnitRect(-w / 2 + m, -h / 2 + m, w - 2 * m, h - 2 * m);
    }

    public bool KeyOpen => !isEnd;

    public bool KeyClose()
    {
        Close();
        return true;
    }

    public bool KeyConfirm() => false;

    public bool KeyPick(int i) => false;

    public void Close()
    {
        if (isEnd) return;
        StartEndCB?.Invoke();
        CloseCB?.Invoke();
        isEnd = true;
        PlayOpen(false);
    }

    private void PlayOpen(bool forward)
    {
        var from = forward ? 0f : 1f;
        var to = forward ? 1f : 0f;
        if (target.GetComponent<Widget>() is { } w) w.Alpha = from;
        target.LocalScale = new Vector2(0.85f + 0.15f * from);
        var fade = TweenAlpha.Begin(target, OpenSeconds, to);
        TweenScale.Begin(target, OpenSeconds, new Vector2(0.85f + 0.15f * to));
        if (!forward) fade.OnFinished = Ended;
    }

    private void Ended()
    {
        if (_counted)
        {
            winNum = Math.Max(0, winNum - 1);
            _counted = false;
        }

        (target.Parent ?? target).Destroy();
        XXYD_UI_Ma.GI(false)?.CheckWait(XXYD_UI_Ma.CloseFarmer, 0.01f);
    }

    private void ClickBody()
    {
        if (clickExplain is null)
        {
            Close();
            return;
        }

        var link = m_oContentL.LinkAtLastTouch();
        if (!string.IsNullOrEmpty(link)) clickExplain(link);
        else Close();
    }

    private void ClickType()
    {
        if (_typeClicks.Count == 0)
        {
            Close();
            return;
        }

        foreach (var cb in _typeClicks) cb();
    }
}
