using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The consent step of the loading scene: it passes at once; no window is shown and nothing is stored.</summary>
public sealed class 隐私政策 : Component
{
    private static 隐私政策? m_s隐私政策;

    public Func<Node>? m_oConfirmWin;
    public Node? m_oParent;

    static 隐私政策() => Orvanta.Core.CoreServices.RegisterReset(() => m_s隐私政策 = null);

    public static 隐私政策? GI() => m_s隐私政策;

    protected override void Awake() => m_s隐私政策 = this;

    protected override void OnDestroy()
    {
        if (m_s隐私政策 == this) m_s隐私政策 = null;
    }

    public void init(Action end_cb) => end_cb();
}
