/*
 * Supplies the demo page with its buttons and opens a sample window or message for each. Entries
 * pairs a node name and a language key with a handler, which the page's builder wires to a button;
 * the handlers then call the shared UIManage. The two list windows fill a SimpleSelWinD with rows
 * and callbacks, and Tag turns a clicked row back into its language key.
 */
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game.Dev.Windows;

public static partial class WindowsDemoScene
{
    /// <summary>What each button of the page opens.</summary>
    private sealed class Demo(UIManage ui, Node page)
    {
        private static readonly string[] Actions = ["农夫", "放牧", "镖师", "郎中", "打坐", "练武", "突破", "结交", "游历", "读书"];
        private static readonly string[] States = ["可执行S", "经验不足S", "职业要求无法达到S", "职业满级S"];
        /// <summary>
        /// Key is the row's caption and Text the message opened on a click, so the pairs must stay
        /// matched.
        /// </summary>
        private static readonly (string Key, string Text)[] MenuKeys =
        [
            ("调整速度", "调整速度文本"),
            ("关闭声音", "关闭声音文本"),
            ("改变语言", "改变语言文本"),
            ("关闭新手教程", "新手教程文本"),
            ("反馈错误", "反馈错误文本"),
        ];

        public IEnumerable<(string Name, string Key, Action Open)> Entries()
        {
            yield return ("BtnConfirm", "重置游戏", Confirm);
            yield return ("BtnOkOnly", "上传存档", OkOnly);
            yield return ("BtnList", "选择行动", ActionList);
            yield return ("BtnMenu", "菜单", Menu);
            yield return ("BtnContinue", "开始游戏", Continue);
            yield return ("BtnMessages", "说明", Messages);
        }

        private void Confirm() =>
            ui.ShowConfirmWin(L.S("确认重置游戏"), () => ui.ShowCenterText(L.S("设置成功")), () => ui.ShowCenterText(L.S("取消")));

        private void OkOnly() => ui.ShowConfirmWin(L.S("当前无网络"), null, OnlyOk: true);

        private void ActionList()
        {
            var d = new SimpleSelWinD
            {
                title = L.S("选择行动"),
                colName = ["！" + L.S("名称"), L.S("状态")],
                m_oLeftL = L.S("点数") + " 12",
                ClickText = L.S("选择行动窗口说明"),
                backText = L.S("返回"),
            };
            for (var i = 0; i < Actions.Length; i++)
            {
                var show = L.S(Actions[i]);
                // Each row adds one entry to both lists, so they stay in step. States repeat every
                // four rows: row 9 takes 9 % 4 = 1.
                d.sel_listD.Add([show, L.S(States[i % States.Length])]);
                d.list_go.Add(new SimpleSelWinOneD(Actions[i], show));
            }

            // The tag is the untranslated action, so 农夫 looks up 农夫说明 whatever language the row
            // shows.
            d.ColCB4_Go = row => ui.ShowCenterText(L.S(Tag(row) + "说明"));
            d.ClickCB4_Go = row =>
            {
                ui.ShowCenterText(L.S("选择成功") + ": " + row.getN());
                row.getWin()?.RemoveCol(Tag(row));
            };
            ui.ShowSimpleWin(d, page);
        }

        private void Menu()
        {
            var d = new SimpleSelWinD { title = L.S("菜单"), colName = [""], backText = L.S("返回") };
            foreach (var (key, text) in MenuKeys)
            {
                d.sel_listD.Add([L.S(key)]);
                d.list_go.Add(new SimpleSelWinOneD(text, L.S(key)));
            }

            // A row written as a colour record shows in that colour.
            d.sel_listD.Add([$"{{\"name\":\"{L.S("重置游戏")}\",\"show_color\":\"B22222\"}}"]);
            d.list_go.Add(new SimpleSelWinOneD("重置游戏", L.S("重置游戏")));
            d.ClickCB4_Go = row =>
            {
                var key = Tag(row);
                // The reset row opens the two-way confirmation; the other rows carry a text key
                // and show it with one button.
                if (key == "重置游戏") Confirm();
                else ui.ShowConfirmWin(L.S(key), null, OnlyOk: true);
            };
            ui.ShowSimpleWin(d, page);
        }

        private void Continue() =>
            ui.ShowContinueWin(L.S("开始游戏文本"), () => ui.ShowCenterText(L.S("游戏开始对白", 80)));

        private void Messages()
        {
            ui.ShowCenterText(L.S("添加关注成功"));
            ui.ShowCenterText(L.S("最多只能关注五个行动"));
            ui.ShowCenterText(L.S("选择行动窗口说明"));
        }

        /// <summary>
        /// Falls back to the row's name when it carries no SimpleSelWinOneD or its tag is null.
        /// </summary>
        private static string Tag(TF_ChangeOne row) => (row.getGo() as SimpleSelWinOneD)?.tag ?? row.getN();
    }
}
