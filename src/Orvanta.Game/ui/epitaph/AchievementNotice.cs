using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// A small notice of an achievement unlocked while the life runs: a strip in the notice band
/// (<see cref="NoticeBand"/>), which the main screen leaves free, that fades after a few seconds.
/// </summary>
public sealed class AchievementNotice : Component
{
    public const float Seconds = 3.5f;
    public const float FadeSeconds = 0.6f;

    public const string NodeName = "AchievementNotice";

    /// <summary>Notices on screen at once; more wait their turn, so a loaded life's many unlocks never cover the screen.</summary>
    public const int MaxShown = 2;

    private static readonly Queue<string> Waiting = new();

    static AchievementNotice() => CoreServices.RegisterReset(Waiting.Clear);

    /// <summary>Notices waiting for room.</summary>
    public static int WaitingCount => Waiting.Count;

    private float _t;
    private Sprite? _bg;
    private Label? _label;

    public static void Show(string achievement)
    {
        if (GIM.G<UIManage>() is not { m_oParent: { IsDestroyed: false } parent }) return;
        if (NoticeBand.NoticesShown >= MaxShown)
        {
            Waiting.Enqueue(achievement);
            return;
        }

        var root = new Node(NodeName, parent);
        var bg = root.AddComponent<Sprite>();
        bg.SpriteName = UiLook.PanelDark;
        bg.Type = SpriteType.Sliced;
        bg.BorderScale = 0.6f;
        bg.Depth = 900;
        bg.Size = new Vector2(520, NoticeBand.NoticeHeight);
        var label = UiParts.Label(root, "Label", Vector2.Zero, UiLook.HintSize, UiLook.Gold);
        label.Text = MultiLang.GI().S("成就提示", PastLives.Word(achievement));
        var n = root.AddComponent<AchievementNotice>();
        n._bg = bg;
        n._label = label;
        n.Place();
    }

    /// <summary>Several at once stack in the band, the oldest nearest the banner; one gone, the others close up.</summary>
    private void Place()
    {
        if (GIM.G<UIManage>() is not { } ui || Node.Parent is not { } parent) return;
        var index = 0;
        foreach (var c in parent.Children)
        {
            if (c == Node) break;
            if (c.Name == NodeName && !c.IsDestroyed) index++;
        }

        var top = MainLook.UpPos.Y - MainLook.UpHeight / 2 + ui.getFixH();
        Node.LocalPosition = NoticeBand.Notice(ui.Shape, ui.ScreenWidth(), top, NoticeBand.BannerShown, index);
    }

    protected override void Update()
    {
        _t += Clock.UnscaledDeltaTime;
        Place();
        var a = Math.Clamp((Seconds - _t) / FadeSeconds, 0f, 1f);
        if (_bg is not null) _bg.Alpha = a;
        if (_label is not null) _label.Alpha = a;
        if (_t < Seconds) return;
        Node.Destroy();
        if (Waiting.TryDequeue(out var next)) Show(next);
    }
}
