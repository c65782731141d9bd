/*
 * Carries the parsed JSON answer on which Loading.Answered branches.
 */
namespace Orvanta.Game;

/// <summary>The server's version answer.</summary>
public sealed class MudVersionData
{
    /// <summary>
    /// A value above Loading.nowV blocks entry; an equal one passes.
    /// </summary>
    public int version;
    public int add_score;
    public string title = "";
    public string url = "";
    public string game_name = "";
    public bool isShowPingJia;
    public UpdataD? updataD;
    public List<int>? list_ads_e;
}
