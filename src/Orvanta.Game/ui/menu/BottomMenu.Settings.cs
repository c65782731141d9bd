using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

public sealed partial class BottomMenu
{
    public const string On = "打开";
    public const string Off = "关闭";
    public const string English = "English";
    public const string Chinese = "简体中文";

    /// <summary>The game speeds by key: days per step and the points they need (a threshold, never spent).</summary>
    public static readonly IReadOnlyList<(string Key, int Speed, int Need)> Speeds =
    [
        ("正常速度", 1, 0),
        ("三倍速度", 3, 2),
        ("七倍速度", 7, 5),
        ("三十倍速度", 30, 10),
        ("一百倍速度", 100, 30),
    ];

    /// <summary>Each speed tells the points it needs on its button, and the text the speed now set.</summary>
    public void SetSpeed() =>
        ShowSetting(ChangeSpeed, "调整速度文本", Speeds.Select(s => new MC_ActionTextD(SpeedButton(s.Key, s.Need), s.Key)), SetSpeedCB, CurrentSpeed());

    public static string SpeedButton(string key, int need) => need > 0 ? Lang.S("速度门槛", Lang.S(key), need) : Lang.S(key);

    private static string? CurrentSpeed()
    {
        var now = SaveData.HasCurrent ? Math.Max(1, SaveData.GI()!.time_speed) : 1;
        return Speeds.FirstOrDefault(x => x.Speed == now).Key is { } key ? Lang.S(key) : null;
    }

    public void SetSpeedCB(MC_ActionTextD s, CharacterWin win)
    {
        var i = Speeds.ToList().FindIndex(x => x.Key == s.tag);
        if (i < 0) return;
        var (key, speed, need) = Speeds[i];
        // "5重生积分" in Chinese; English needs the space of its word separator ("5 rebirth points").
        var price = string.Format("{0}{1}{2}", need, Lang.getPartS(Lang.getE()), Lang.S("重生积分"));
        var text = Lang.S("确认调整速度", Lang.S(key), price, Lang.S("重生积分"));
        Confirm(text, () =>
        {
            if (SaveData.getScore() < need)
            {
                UI?.ShowCenterText(Lang.S("积分不足"));
                return;
            }

            UI?.ShowCenterText(Lang.S("设置成功"));
            SaveData.GI()!.time_speed = speed;
            SaveData.Save4TimeSpeed(speed);
            FlushStartUI();
            Confirmed(key);
        });
    }

    public void CloseSound() => ShowSetting(SoundOff, "关闭声音文本", OnOff(), CloseSoundCB, OnOffNow(SaveData.GetUnPlaySound()));

    public void CloseSoundCB(MC_ActionTextD s, CharacterWin win)
    {
        SaveData.SetUnPlaySound(s.tag == On ? 0 : 1);
        win.startRemove(false);
        UI?.ShowCenterText(Lang.S("设置成功"));
    }

    public void CloseBeginTutorial() => ShowSetting(TutorialOff, "新手教程文本", OnOff(), CloseBeginTutorialCB, OnOffNow(SaveData.GetUnBeginnTutorial()));

    public void CloseBeginTutorialCB(MC_ActionTextD s, CharacterWin win)
    {
        SaveData.SetUnBeginnTutorial(s.tag == On ? 0 : 1);
        win.startRemove(false);
        UI?.ShowCenterText(Lang.S("设置成功"));
    }

    public void ChangeL() =>
        ShowSetting(ChangeLanguage, "改变语言文本", new[] { new MC_ActionTextD(English, English), new MC_ActionTextD("中文", Chinese) }, ChangeL_CB);

    public void ChangeL_CB(MC_ActionTextD s, CharacterWin win)
    {
        var tag = s.tag;
        Confirm(Lang.S("改变语言后文本"), () =>
        {
            StoredSettings.Set(StoredSettings.Language, tag == English ? 1 : 2);
            win.startRemove(false);
            UI?.ShowCenterText(Lang.S("设置成功"));
            // The player's choice outlasts a language given on the command line.
            CoreBoot.ForgetForced();
            AgainCB(false);
        });
    }

    /// <summary>The text of a stored "switched off" flag: 0 is on.</summary>
    private static string OnOffNow(int off) => Lang.S(off == 0 ? On : Off);

    private static IEnumerable<MC_ActionTextD> OnOff() => new[] { new MC_ActionTextD(Lang.S(On), On), new MC_ActionTextD(Lang.S(Off), Off) };

    /// <summary>A setting window: its name, its text in black (with the setting's current state, when given) and one button per choice.</summary>
    private static void ShowSetting(string name, string text, IEnumerable<MC_ActionTextD> buttons, Action<MC_ActionTextD, CharacterWin> cb, string? now = null)
    {
        var explain = now is null ? Lang.S(text) : Lang.S(text) + "\n\n" + Lang.S("当前设置", now);
        // The player's portrait, as the action windows show it, rather than an empty frame.
        var d = new CharacterOne_D { name = Lang.S(name), explain = explain, col = Color.Black, tx_sp = SaveData.HasCurrent ? Player.getTX4Age() : "" };
        d.AddMCA(buttons.ToList(), cb);
        if (CharacterManage.GI()?.ShowCharacterWin(d, new C_WinSetting { fixBtnW = true }) is { } win) win.Node.Name = "Setting_" + name;
        G_Fun.Print("setting window " + name);
    }
}
