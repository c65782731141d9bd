using Orvanta.Core;

namespace Orvanta.Game;

public partial class CharacterWin
{
    public bool isAutoMode() => AutoSelLabel.Color == CharacterWinLook.AutoOn;

    private void ClickAutoSel()
    {
        if (isAutoMode())
        {
            AutoSelLabel.Color = CharacterWinLook.AutoOff;
            foreach (var b in list_b) b.HideTime();
            m_oC_D?.m_oAutoSelCB?.Invoke(this, false);
            return;
        }

        AutoSelLabel.Color = CharacterWinLook.AutoOn;
        var screens = FlowScreens.Current;
        screens.ShowCenterText(MultiLang.GI().S("开启事件自动模式"));
        screens.ShowCenterText(MultiLang.GI().S("事件自动关闭"));
        m_oC_D?.m_oAutoSelCB?.Invoke(this, true);
    }

    /// <summary>
    /// With <paramref name="isWait"/> the switch turns on and the button of answer <paramref name="s"/>
    /// counts down; without it, that answer is chosen at once as if by the game.
    /// </summary>
    public void SetAutoRunS(string s, bool isWait = true)
    {
        if (isWait)
        {
            AutoSelLabel.Color = CharacterWinLook.AutoOn;
            foreach (var b in list_b) b.ShowTime(s);
            return;
        }

        foreach (var b in list_b.ToList())
        {
            if (b.getD()?.tag != s) continue;
            b.isCanClick = true;
            b.OnClick4Skip(true);
        }
    }
}
