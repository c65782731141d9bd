/*
 * Assembles the main screen's node tree under a given parent and returns the Ma_PlayerUI component
 * whose fields point at the finished parts. Build makes the root and background, then the menus,
 * log, player panel and chronicle, delegating some to other templates. BuildLog and BuildPlayer
 * place their bands from MainLook's portrait positions and hand the view components the nodes they
 * fill later.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// Builds the main screen over the painted landscape: the top menu, the text log, the player panel and
/// the bottom menu, with the components that drive them.
/// </summary>
public static class MainScreenTemplate
{
    public static Ma_PlayerUI Build(Node parent)
    {
        var root = new Node("MainUI", parent);
        root.AddComponent<Widget>();
        var ui = root.AddComponent<Ma_PlayerUI>();
        ui.m_oP = root;

        ui.m_oBG = UiParts.Sprite(root, "BG", "bg_main", new Vector2(UIManage.DesignWidth, UIManage.DesignHeight), Vector2.Zero);
        ui.m_oBG.Depth = -10;

        ui.m_oUP = UpMenuTemplate.Build(root);
        ui.m_oMidText = BuildLog(root);
        // Found by node name: if BuildLog's "BG" is renamed, this field becomes null without an
        // error.
        ui.m_oMidBG = ui.m_oMidText.Find("BG")?.GetComponent<Sprite>();
        ui.m_oMidList = ui.m_oMidText.Find("List")?.GetComponent<TextList>();
        BuildPlayer(root, ui);
        ui.m_oChronicle = ChronicleTemplate.Build(root);
        ui.m_oBottom = BottomMenuTemplate.Build(root).Node;
        // Parented to the log's node, so the notice moves and hides with the log.
        SaveNoticeTemplate.Build(ui.m_oMidText);
        return ui;
    }

    private static Node BuildLog(Node root)
    {
        var node = new Node("MidText", root) { LocalPosition = MainLook.MidPos };
        node.AddComponent<Widget>();
        UiParts.Sprite(node, "BG", UiLook.PanelClear, new Vector2(MainLook.PanelWidth, MainLook.MidHeight), Vector2.Zero, SpriteType.Sliced);
        // Inset within the 704 by 410 background: the list is 684 by 394, leaving margins of 10
        // and 8 units.
        var list = UiParts.PageList(node, new Vector2(MainLook.PanelWidth - 20, MainLook.MidHeight - 16), MainLook.LogSize, 5f);
        var view = list.Node.AddComponent<MainMidTextView>();
        // MainMidTextView.Awake already uses ListView, so it has to be set before Awake runs.
        view.ListView = list;
        return node;
    }

    private static void BuildPlayer(Node root, Ma_PlayerUI ui)
    {
        var node = new Node("Player", root) { LocalPosition = MainLook.PlayerPos };
        node.AddComponent<Widget>();
        ui.m_oPlayer = node;

        var show = new Node("SV_ShowP", node);
        show.AddComponent<Widget>();
        ui.m_oSV_ShowP = show;
        ui.m_oPD_BG = UiParts.Sprite(show, "BG", UiLook.PanelClear, new Vector2(MainLook.PanelWidth, MainLook.PlayerHeight), Vector2.Zero, SpriteType.Sliced);

        var panel = new Node("SV", show).AddComponent<ClipPanel>();
        // 688 by 524, which leaves 8 units of the background visible on each side.
        panel.Size = new Vector2(MainLook.PanelWidth - 16, MainLook.PlayerHeight - 16);
        panel.Depth = 1;
        var view = panel.Node.AddComponent<ScrollView>();
        var content = new Node("Content", panel.Node);
        // As wide as the view, so the groups centred on it keep even margins.
        content.AddComponent<Widget>().Size = new Vector2(panel.Size.X, 0.01f);
        view.Content = content;
        ui.m_oPD_SV = view;
        ui.m_oPD_SV_W = panel;
        ui.m_oPD_SV_C = content.GetComponent<Widget>();

        var info = node.AddComponent<PD_Info>();
        info.Content = content;
        info.m_oSV = view;
        // PD_Info.Start calls this once per group with Content as the parent, so both must be set
        // before Start.
        info.m_oOne = PD_InfoTemplate.BuildGroup;
    }
}
