using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The comfort settings as a list window: reduced motion, text size and sound volume, each row
/// stepping its setting on a press; every change is stored and takes effect at once.
/// </summary>
public static class ComfortWin
{
    public const string WinName = "ComfortSettings";

    /// <summary>Above the character windows and the explanation pop-ups, below confirmations and the key help.</summary>
    public const int WinDepth = 450;
    public const string MotionRow = "减少动画";
    public const string TextRow = "文字大小";
    public const string VolumeRow = "音量";

    public static readonly string[] TextSteps = ["文字标准", "文字较大", "文字最大"];

    public static string[] RowKeys => [MotionRow, TextRow, VolumeRow];

    /// <summary>Opens the window over what is open (the game menu, once it has the row).</summary>
    public static SimpleSelWin? Open()
    {
        var lang = MultiLang.GI();
        var d = new SimpleSelWinD
        {
            title = lang.S("舒适设置"),
            colName = new List<string> { "", "" },
            ClickText = lang.S("舒适设置说明"),
            backText = lang.S("返回"),
            ClickCB4_Go = Step,
        };
        Fill(d);
        var win = GIM.G<UIManage>()?.ShowSimpleWin(d, SimpleSelWin.getTop()?.Node);
        if (win is null) return null;
        win.Node.Name = WinName;
        // Asked for over any window (creation, an event), it stands above the character windows.
        if (win.Node.GetComponent<Widget>() is { } w) w.Depth = WinDepth;
        return win;
    }

    /// <summary>The shown value of a row, in the player's language.</summary>
    public static string ValueText(string row)
    {
        var lang = MultiLang.GI();
        return row switch
        {
            MotionRow => lang.S(ComfortSettings.ReducedMotion ? "开" : "关"),
            TextRow => lang.S(TextSteps[ComfortSettings.TextSize]),
            _ => $"{ComfortSettings.Volume * 100 / ComfortSettings.VolumeSteps}%",
        };
    }

    /// <summary>Steps a row's setting: motion on and off, text size and volume round their steps.</summary>
    public static void Change(string row)
    {
        switch (row)
        {
            case MotionRow:
                ComfortSettings.ReducedMotion = !ComfortSettings.ReducedMotion;
                break;
            case TextRow:
                ComfortSettings.TextSize = (ComfortSettings.TextSize + 1) % ComfortSettings.TextScales.Length;
                break;
            case VolumeRow:
                ComfortSettings.Volume = (ComfortSettings.Volume + 1) % (ComfortSettings.VolumeSteps + 1);
                break;
            default:
                return;
        }
    }

    private static void Step(TF_ChangeOne row)
    {
        if (row.getGo() is not SimpleSelWinOneD go) return;
        Change(go.tag);
        ComfortEffects.Apply(GIM.G<UIManage>()?.Scene);
        if (SimpleSelWin.getTop() is { } win && win.Node.Name == WinName)
        {
            Fill(win.m_oWinD);
            win.FlushList(win.m_oWinD.sel_listD, win.m_oWinD.ColCB);
        }
    }

    private static void Fill(SimpleSelWinD d)
    {
        var lang = MultiLang.GI();
        d.sel_listD.Clear();
        d.list_go.Clear();
        foreach (var key in RowKeys)
        {
            var show = lang.S(key);
            d.sel_listD.Add(new List<string> { show, ValueText(key) });
            d.list_go.Add(new SimpleSelWinOneD(key, show));
        }
    }
}
