using System.Collections;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Application messages: delayed calls (posted as "DelayCB" or started directly) and the back key,
/// where two presses less than three seconds apart quit and a single press warns.
/// </summary>
public sealed class ManageMsg : NC_Parent
{
    private static ManageMsg? m_sManageMsg;

    /// <summary>Time in whole seconds of the last back-key press.</summary>
    public static int clickExitT;

    static ManageMsg() => CoreServices.RegisterReset(() =>
    {
        m_sManageMsg = null;
        clickExitT = 0;
    });

    public static ManageMsg? GI() => m_sManageMsg is { IsDestroyed: false } m ? m : null;

    /// <summary>How the game quits; tests replace it.</summary>
    public Action? QuitAction { get; set; }

    /// <summary>Whether the back key went down in this frame; tests replace it.</summary>
    public Func<bool>? BackKeyPressed { get; set; }

    protected override void Awake()
    {
        m_sManageMsg = this;
        NC.DC().AddO(new NC_Event(NC_Msg.DelayCB, onDelayCB, this));
        if (PlatformServices.Current is { } p) p.ApplicationQuitting += OnApplicationQuit;
    }

    protected override void Update() => CheckEscape();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (PlatformServices.Current is { } p) p.ApplicationQuitting -= OnApplicationQuit;
        G_Fun.Print("OnDestroy", "ManageMsg");
    }

    private void OnApplicationQuit() => G_Fun.Print("~BattleRoleV OnApplicationQuit", "ManageMsg");

    /// <summary>Any thread: hands the delayed call on to the main thread.</summary>
    public void onDelayCB(Notification e)
    {
        var br = e.data as PostMsg;
        Loom.QueueOnMainThread(() => StartDelayed(br));
    }

    /// <summary>Main thread: starts the delayed call at once.</summary>
    public void onDelayCB2(PostMsg br)
    {
        G_Fun.Print("onDelayCB " + br.type, "ManageMsg");
        StartDelayed(br);
    }

    private void StartDelayed(PostMsg? br)
    {
        if (IsDestroyed || !IsActiveAndEnabled) return;
        StartCoroutine(test2(br));
    }

    /// <summary>Waits <c>o1</c> seconds of game time, then calls <c>o2</c> (with <c>o4</c> when given).</summary>
    public IEnumerator test2(object? o)
    {
        if (o is not PostMsg br) yield break;
        var seconds = br.o1 switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            _ => 0f,
        };
        yield return new WaitForSeconds(seconds);
        try
        {
            switch (br.o2)
            {
                case Action<object> withArg when br.o4 is not null:
                    withArg(br.o4);
                    break;
                case Action plain:
                    plain();
                    break;
                case Action<object> withArg:
                    withArg(null!); // a callback that takes an argument gets none when o4 is empty
                    break;
            }
        }
        catch (Exception e)
        {
            G_Fun.PrintError("test2 " + e.Message);
        }
    }

    /// <summary>The back key: quit on a second press within three seconds, else warn.</summary>
    public void CheckEscape()
    {
        var pressed = BackKeyPressed?.Invoke() ?? Scene?.Input?.Keyboard.BackPressed ?? false;
        if (!pressed) return;
        var now = G_Fun.getNowTimeInt();
        if (now - clickExitT < 3)
        {
            (QuitAction ?? DefaultQuit)();
            return;
        }

        clickExitT = now;
        GIM.G<UIManage>()?.ShowCenterText(MultiLang.GI().S("确定退出游戏"));
    }

    private static void DefaultQuit() => PlatformServices.Current?.Quit();
}
