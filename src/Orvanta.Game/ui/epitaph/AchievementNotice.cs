using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// A small notice of an achievement unlocked while the life runs: a strip at the very top of the
/// screen, over the top bar and never over the log, that fades after a few seconds.
/// </summary>
public sealed class AchievementNotice : Component
{
    public const float Seconds = 3.5f;
    public const float FadeSeconds = 0.6f;

    /// <summary>Design units from the centre; the top bar's band.</summary>
    public const float Y = 600f;

    private float _t;
    private Sprite? _bg;
    private Label? _label;

    public static void Show(string achievement)
    {
        if (GIM.G<UIManage>() is not { m_oParent: { IsDestroyed: false } parent }) return;
        // Several at once stack downwards a little.
        var open = parent.Children.Count(n => n.Name == "AchievementNotice");
        var root = new Node("AchievementNotice", parent) { LocalPosition = new Vector2(0, Y - 58 * open) };
        var bg = root.AddComponent<Sprite>();
        bg.SpriteName = UiLook.PanelDark;
        bg.Type = SpriteType.Sliced;
        bg.BorderScale = 0.6f;
        bg.Depth = 900;
        bg.Size = new Vector2(520, 50);
        var label = UiParts.Label(root, "Label", Vector2.Zero, UiLook.HintSize, UiLook.Gold);
        label.Text = MultiLang.GI().S("成就提示", PastLives.Word(achievement));
        var n = root.AddComponent<AchievementNotice>();
        n._bg = bg;
        n._label = label;
    }

    protected override void Update()
    {
        _t += Clock.UnscaledDeltaTime;
        var a = Math.Clamp((Seconds - _t) / FadeSeconds, 0f, 1f);
        if (_bg is not null) _bg.Alpha = a;
        if (_label is not null) _label.Alpha = a;
        if (_t >= Seconds) Node.Destroy();
    }
}
