using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.AdNet;

/// <summary>
/// The game scene's ad layer: the house network's break over everything, and its banner at the top.
/// The main screen's input is off while a break shows (an advertisement is pending), as under a
/// phone SDK's own full-screen view, so the break reads the pointer and the keys itself; Esc or
/// Enter close it as the close button does.
/// </summary>
public sealed class HouseAdScreen : Component, IHouseAdScreen
{
    // Set by WindowTemplates.
    public Func<Node, HouseAdBreakView> BreakTemplate = null!;
    public Func<Node, HouseAdBannerView> BannerTemplate = null!;

    private HouseAdBreakView? _break;
    private Action? _completed;
    private Action? _closed;
    private double _shownAt;
    private int _shownSeconds = -1;
    private bool _pressedClose;
    private readonly Dictionary<object, HouseAdBannerView> _banners = new();
    private (ScreenShape, int, int, bool) _bannerPlacedFor;

    private static MultiLang Lang => MultiLang.GI();

    /// <summary>Whether a break is on screen.</summary>
    public bool IsBreakShowing => _break is not null;

    /// <summary>The banner strips on screen.</summary>
    public int BannerCount => _banners.Count;

    /// <summary>Puts the layer above everything under <paramref name="parent"/>; it reads the keys before the other screens.</summary>
    public static HouseAdScreen Create(Node parent)
    {
        var node = new Node("HouseAds", parent);
        node.AddComponent<Widget>().Depth = HouseAdLook.Depth;
        node.SetAsFirstSibling();
        var screen = node.AddComponent<HouseAdScreen>();
        WindowTemplates.Apply(screen);
        HouseAdSdk.Screen = screen;
        return screen;
    }

    protected override void Awake() => HouseAdSdk.Screen = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(HouseAdSdk.Screen, this)) HouseAdSdk.Screen = null;
    }

    public bool ShowBreak(HouseAdContent content, Action shown, Action completed, Action closed)
    {
        if (_break is not null || IsDestroyed || Scene is null) return false;
        var view = BreakTemplate(Node);
        view.Mark.Text = Lang.S("间歇标记");
        view.Kind.Text = Lang.S(content.IsLore ? "间歇传说" : "间歇提示");
        view.Picture.SpriteName = content.Picture;
        view.Line.Text = Lang.S(content.LineKey);
        view.Note.Text = Lang.S("间歇说明");
        view.Hint.Text = Lang.S("间歇按键");
        _break = view;
        _completed = completed;
        _closed = closed;
        _shownAt = Clock.Time;
        _shownSeconds = -1;
        _pressedClose = false;
        Countdown();
        G_Fun.Print("HouseAds break " + content.Picture + " " + content.LineKey, "ads");
        shown();
        return true;
    }

    public bool ShowBanner(object key, HouseAdContent content, Action rendered, Action<string> disliked)
    {
        if (IsDestroyed || Scene is null || _banners.ContainsKey(key)) return false;
        var view = BannerTemplate(Node);
        view.Mark.Text = Lang.S("间歇标记");
        view.Picture.SpriteName = content.Picture;
        view.Line.Text = Lang.S(content.LineKey);
        view.Dislike.cb = () => disliked(Lang.S("不感兴趣"));
        view.Root.LocalPosition = BannerAt();
        _banners[key] = view;
        rendered();
        return true;
    }

    /// <summary>
    /// Where the banner stands: in the wide layout at the foot of the left column, where the player
    /// panel leaves it room (<see cref="NoticeBand"/>); in portrait as <see cref="BannerY"/> says.
    /// </summary>
    public Vector2 BannerAt()
    {
        var ui = GIM.G<UIManage>();
        return ui is { Shape: ScreenShape.Landscape } ? NoticeBand.WideBanner(ui.ScreenWidth()) : new Vector2(0, BannerY());
    }

    /// <summary>
    /// The banner's height in portrait: at the screen's top edge, but under the top bar while the main
    /// screen shows, so the date, the name and the slots stay in view; the log's lines start below it.
    /// </summary>
    public float BannerY()
    {
        var ui = GIM.G<UIManage>();
        var top = UIManage.DesignHeight / 2 + (ui?.getFixH() ?? 0f) - HouseAdLook.BannerSize.Y / 2 - 8;
        if (Scene?.Root.FindDeep("UpMenu")?.Find("BG")?.GetComponent<Sprite>() is not { Node.ActiveInHierarchy: true } bar)
            return top;
        var scale = MathF.Abs(Node.WorldScale.Y) < 1e-6f ? 1f : Node.WorldScale.Y;
        var under = (bar.WorldBounds.Bottom - Node.WorldPosition.Y) / scale - HouseAdLook.BannerSize.Y / 2 - 8;
        return Math.Min(top, under);
    }

    /// <summary>Any thread: the banner goes at the end of this frame.</summary>
    public void RemoveBanner(object key) => Loom.QueueOnMainThread(() =>
    {
        if (_banners.Remove(key, out var view)) view.Root.Destroy();
    });

    protected override void Update()
    {
        // A resize or a switch of layout moves the banner with the room the main screen leaves it.
        if (_banners.Count > 0 && GIM.G<UIManage>() is { } ui)
        {
            var key = (ui.Shape, (int)ui.ScreenWidth(), (int)ui.getFixH(), ui.m_oMainUI?.ActiveInHierarchy ?? false);
            if (key != _bannerPlacedFor)
            {
                _bannerPlacedFor = key;
                var at = BannerAt();
                foreach (var b in _banners.Values) b.Root.LocalPosition = at;
            }
        }

        if (_break is null) return;
        Countdown();
        var keys = Scene?.Input?.Keyboard;
        if (keys is not null && (keys.WasPressed(Keys.Escape) || keys.WasPressed(Keys.Enter)))
        {
            // The screens below must not also take the key (Esc would count toward quitting).
            keys.Consume(Keys.Escape);
            keys.Consume(Keys.Enter);
            CloseBreak();
            return;
        }

        if (Scene?.Input?.Pointer is not { } p) return;
        if (p.Pressed) _pressedClose = _break.Close.WorldBounds.Contains(p.Position);
        if (p.Released && _pressedClose && _break.Close.WorldBounds.Contains(p.Position)) CloseBreak();
        if (p.Released) _pressedClose = false;
    }

    /// <summary>The close button counts down from the break's seconds; the end is the video's completion.</summary>
    private void Countdown()
    {
        if (_break is null) return;
        var total = AdsSettings.House.break_seconds;
        var left = Math.Max(0, total - (int)Math.Floor(Clock.Time - _shownAt));
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        _break.CloseCaption.Text = left > 0 ? Lang.S("间歇关闭", left) : Lang.S("间歇关闭完");
        if (left == 0)
        {
            var done = _completed;
            _completed = null;
            done?.Invoke();
        }
    }

    /// <summary>The player closed the break, at any moment: that is the "closed" answer.</summary>
    public void CloseBreak()
    {
        if (_break is not { } view) return;
        _break = null;
        _completed = null;
        var closed = _closed;
        _closed = null;
        view.Root.Destroy();
        G_Fun.Print("HouseAds break closed", "ads");
        GIM.G<SoundMa>()?.PlaySound(SoundMa.Close);
        closed?.Invoke();
    }
}
