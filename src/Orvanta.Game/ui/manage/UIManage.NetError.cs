using Orvanta.Core;

namespace Orvanta.Game;

public sealed partial class UIManage
{
    public const string NetErrorContactText = "服务器连接失败_群";

    /// <summary>The network-error window: default buttons, closable by its background; OK quits the game.</summary>
    public ConfirmWin? ShowNetError() =>
        ShowConfirmWin(Loading.FailMessage(Loading.FailText, NetErrorContactText, Game_KV.GI().qun_name), () => PlatformServices.Current?.Quit());
}
