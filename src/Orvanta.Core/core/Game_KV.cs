namespace Orvanta.Core;

/// <summary>
/// Build constants. The switches keep the values of this build; they are fields so that a test
/// or a developer run can flip one, and <see cref="CoreServices.ResetAll"/> restores them.
/// Server host, chat group and store page are settings (<see cref="Configure"/>).
/// </summary>
public sealed class Game_KV
{
    public const string DefaultServerHost = "127.0.0.1";
    /// <summary>No chat group unless one is set: the connection messages then leave out the line that names it.</summary>
    public const string DefaultChatGroup = "";
    public const string DefaultStorePage = "https://orvanta.invalid/store";

    private static CoreContext C => CoreContext.Current;

    public bool bIsClient = true;
    public bool isShowTime = true;
    public bool isShowAction = true;
    public bool isShowJY = true;
    public bool isShowGet = true;
    public bool isShowFullMax = true;
    public bool isAutoTest;
    public bool isTmpTest;
    public bool isTestJY;
    public bool isHideEvent;
    public bool isUnShowRandRole;
    public bool isUnShowLoadingStart;
    public bool isShowPingJia;
    public bool isUnSave;
    public bool isUnLoad;
    public bool isUnStartJQ;
    public bool isRecordMode;
    public int add_score = 5;
    public string m_sURL = C.ServerHost;
    public int port = 80;
    public string game_name = "Game_Orvanta";
    public string qun_name = C.ChatGroup;
    public string qudao = "taptap";

    public static Game_KV GI() => C.GameKv ??= new Game_KV();

    /// <summary>Sets the three values that are settings rather than constants (null keeps the current one).</summary>
    public static void Configure(string? serverHost = null, string? chatGroup = null, string? storePage = null)
    {
        var c = C;
        c.ServerHost = serverHost ?? c.ServerHost;
        c.ChatGroup = chatGroup ?? c.ChatGroup;
        c.StorePage = storePage ?? c.StorePage;
        if (c.GameKv is { } kv)
        {
            kv.m_sURL = c.ServerHost;
            kv.qun_name = c.ChatGroup;
        }
    }

    public string GetGameUrl() => C.StorePage;
}
