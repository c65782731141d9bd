using Orvanta.Engine;
using Orvanta.Engine.UI;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>
/// Every window's template is given to the manager that opens it here, and only here: the UI
/// manager's windows, the character windows and the house ad network's break and banner.
/// </summary>
public static class WindowTemplates
{
    /// <summary>Puts the UI manager, its window parent, the sound manager and the main-thread queue under <paramref name="root"/>.</summary>
    public static UIManage Install(Node root, Node? mainUI = null)
    {
        var node = new Node("UIManage", root);
        node.AddComponent<Loom>();
        node.AddComponent<SoundMa>();
        node.AddComponent<ManageMsg>();
        var parent = new Node("Windows", root);
        parent.AddComponent<Widget>().Depth = 100;
        var ui = node.AddComponent<UIManage>();
        ui.m_oParent = parent;
        ui.m_oMainUI = mainUI;
        Apply(ui);
        return ui;
    }

    /// <summary>Sets every template of <paramref name="ui"/>.</summary>
    public static void Apply(UIManage ui)
    {
        ui.m_oConfirmWin = ConfirmWinTemplate.Build;
        ui.m_oTF_Change = SimpleSelWinTemplate.Build;
        ui.m_oContinueL_GO = ContinueWinTemplate.Build;
        ui.m_oCenterL = CenterMessageTemplate.Build;
        ui.m_oBottomBG_GO = BottomBgTemplate.Build;
        ui.m_oExplainWin = ExplainWinTemplate.Build;
        ui.KeyHelpWindow = KeyHelpTemplate.Build;
        ui.EpitaphWindow = EpitaphTemplate.Build;
    }

    public static void Apply(CharacterManage characters) => characters.m_oCharacterWin = CharacterWinTemplate.Build;

    public static void Apply(HouseAdScreen ads)
    {
        ads.BreakTemplate = HouseAdBreakTemplate.Build;
        ads.BannerTemplate = HouseAdBannerTemplate.Build;
    }
}
