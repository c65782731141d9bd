using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Game;

public sealed partial class UIManage
{
    public const string NetErrorFormat = "服务器连接失败，请查看是否连接网络。有问题可以加群{0}咨询。";

    /// <summary>The network-error window: default buttons, closable by its background; OK quits the game.</summary>
    public ConfirmWin? ShowNetError() =>
        ShowConfirmWin(string.Format(CultureInfo.InvariantCulture, NetErrorFormat, Game_KV.GI().qun_name), () => PlatformServices.Current?.Quit());
}
