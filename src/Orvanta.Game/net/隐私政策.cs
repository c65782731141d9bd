using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The consent step of the loading scene: it passes at once; no window is shown and nothing is stored.</summary>
public sealed class 隐私政策 : Component
{
    private static 隐私政策? _instance;

    public Func<Node>? m_oConfirmWin;
    public Node? m_oParent;

    static 隐私政策() => Orvanta.Core.CoreServices.RegisterReset(() => _instance = null);

    public static 隐私政策? GI() => _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void init(Action end_cb) => end_cb();
}
