using Orvanta.Core;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>
/// The ad configuration's fields and the hooks the loading scene calls: the networks' ids (settings;
/// the placeholders say they are Orvanta's own house slots), the networks in use and the opening text.
/// </summary>
public class ADS_KV_Base
{
    public const string LoadingMsg = "加载广告中，请稍后";
    public const string NoNetworkMsg = "当前无网络，请连接后重试";
    public const string NoAdMsg = "暂无广告，请检测网络或稍后重试";
    public const string RestartMsg = "若一直无广告，可尝试重启游戏";

    /// <summary>The networks in use when the server sends no list, in order of preference.</summary>
    public static readonly IReadOnlyList<AdsE> BuiltInList = [AdsE.PrimaryNet, AdsE.ReserveNetA, AdsE.ReserveNetB, AdsE.SecondNet];

    public string game_name = "Orvanta";

    public AdsNetIds primary_android = new()
    {
        app_id = "orvanta-house-app",
        reward_id = "orvanta-house-reward",
        banner_id = "orvanta-house-banner",
    };

    public AdsNetIds primary_ios = new()
    {
        app_id = "orvanta-house-app-ios",
        reward_id = "orvanta-house-reward-ios",
        banner_id = "orvanta-house-banner-ios",
        banner_top = true,
    };

    public AdsNetIds second_android = new() { app_id = "orvanta-second-game", reward_id = "orvanta-rewarded" };

    public AdsNetIds second_ios = new() { app_id = "orvanta-second-game-ios", reward_id = "orvanta-rewarded-ios" };

    public AdsNetIds reserve_a_android = new() { app_id = "orvanta-reserve-a-app", reward_id = "orvanta-reserve-a-unit" };

    public AdsNetIds reserve_a_ios = new() { app_id = "orvanta-reserve-a-app-ios", reward_id = "orvanta-reserve-a-unit-ios" };

    public AdsNetIds reserve_b_android = new() { app_id = "orvanta-reserve-b-key" };

    public AdsNetIds reserve_b_ios = new() { app_id = "orvanta-reserve-b-key-ios" };

    /// <summary>Every request succeeds at once without showing anything.</summary>
    public bool isTest;

    /// <summary>Kept from the configuration; nothing reads it.</summary>
    public bool isHaveLogin;

    public List<AdsE> ads_list = [.. BuiltInList];

    private static MultiLang Lang => MultiLang.GI();

    /// <summary>Loading scene start: nothing here; the game's configuration loads the language table early.</summary>
    public virtual void LoadStart(Action? show_game)
    {
    }

    /// <summary>The version answer arrived (the loading scene's answer record); nothing here.</summary>
    public virtual void LoadEnd(object? d)
    {
    }

    /// <summary>Takes the server's list of networks (as their numbers, or null), sets the networks up, then the opening text.</summary>
    public virtual void LoadEndVersion(IReadOnlyList<int>? list_ads_e, Action? show_game)
    {
        BaseLoadEndVersion(list_ads_e);
        ShowGame(show_game);
    }

    /// <summary>The network list of the answer with the channel rule, then the networks' set-up.</summary>
    public void BaseLoadEndVersion(IReadOnlyList<int>? list_ads_e)
    {
        if (list_ads_e is not null)
        {
            var list = new List<AdsE>(list_ads_e.Count + 1);
            foreach (var n in list_ads_e)
            {
                // A number this build does not know names no network: leave it out rather than guess.
                if (Enum.IsDefined(typeof(AdsE), n)) list.Add((AdsE)n);
                else G_Fun.Print("LoadEndVersion unknown network " + n, "ads", G_Fun.ColRed);
            }

            if (Game_KV.GI().qudao == "taptap")
            {
                list.Add(AdsE.PrimaryNet);
                list.Remove(AdsE.SecondNet);
                list.Remove(AdsE.ReserveNetA);
            }

            ads_list = list;
            for (var i = 0; i < list.Count; i++) G_Fun.Print("LoadEndVersion " + i + " " + list[i], "ads");
        }

        InitADS_Over();
    }

    /// <summary>Starts the listed networks: the primary one's SDK and, when listed, the second service.</summary>
    public void InitADS_Over()
    {
        if (ads_list.Contains(AdsE.PrimaryNet)) PrimaryNetAds.InitSdk(this, callbackmethod);
        if (ads_list.Contains(AdsE.SecondNet)) AdsInitializer.GI();
    }

    /// <summary>The primary network's answer to its set-up; only logged.</summary>
    public void callbackmethod(bool success, string message) =>
        G_Fun.Print($"callbackmethod {success} {message} sdk {PrimaryNetAds.SdkVersion}", "ads", success ? G_Fun.ColGreen : G_Fun.ColRed);

    /// <summary>The opening text before a first game; straight on when a save exists or the build skips it.</summary>
    public virtual void ShowGame(Action? show_game)
    {
        if (show_game is null) return;
        if (Game_KV.GI().isUnShowLoadingStart || HasSave())
        {
            show_game();
            return;
        }

        ShowContinue(Lang.S("开始游戏文本"), show_game);
    }

    /// <summary>Whether a save file can be read, or start-up will go on from its backup (a damaged save is set aside by this look).</summary>
    protected virtual bool HasSave()
    {
        try
        {
            return SaveData.Load(null) is not null || File.Exists(SaveFile.BackupPath(SaveData.getSavePath(null)));
        }
        catch (Exception e)
        {
            G_Fun.Print("ShowGame save check " + e.Message, "ads", G_Fun.ColRed);
            return false;
        }
    }

    /// <summary>The continue window of the scene's UI manager; without one the game goes straight on.</summary>
    protected virtual void ShowContinue(string text, Action show_game)
    {
        if (GIM.G<UIManage>() is { } ui && ui.ShowContinueWin(text, show_game) is not null) return;
        G_Fun.Print("ShowGame without a UI manager", "ads");
        show_game();
    }

    /// <summary>The ad manager's messages: the two fixed ones by their language keys, any other looked up as it stands.</summary>
    public virtual void ShowCenter(string s)
    {
        var shown = s switch
        {
            LoadingMsg => Lang.S("加载广告中"),
            NoNetworkMsg => Lang.S("当前无网络"),
            // Shown as written; the table gives the English of the fixed ones that have a record.
            _ => Lang.getD(s) is not null ? Lang.S(s) : s,
        };
        if (GIM.Find<ICenterTextView>() is { } view) view.ShowCenterText(shown);
        else G_Fun.Print(shown, "ads", G_Fun.ColYellow);
    }
}
