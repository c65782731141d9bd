/*
 * Checks how ShowExplain fills and places the explanation pop-up, with a fake in place of the real
 * window. The fake writes each call into one list, so a single comparison covers the values and
 * the order of the calls.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class ExplainEntryTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class FakePopup : Component, IExplainPopup
    {
        public List<string> Calls { get; } = new();

        public void AddTypeClick(Action cb) => Calls.Add("type-click");

        public void setTitleAndContentL(string title, string content, string type, string addV, string xinJing) =>
            Calls.Add($"texts {title}|{content}|{type}|{addV}|{xinJing}");

        /// <summary>
        /// Only the presence of a callback is recorded, since a delegate has no useful text to
        /// compare.
        /// </summary>
        public void SetStartEndCB(Action? cb) => Calls.Add("start-end " + (cb is not null));

        public void SetClickExplain(Action<string>? cb) => Calls.Add("links " + (cb is not null));

        public void showInPos(Vector2 screenPos, Vector2 clickSize) => Calls.Add($"show {screenPos} {clickSize}");
    }

    [Fact]
    public void The_pop_up_is_filled_and_placed_next_to_the_widget()
    {
        FakePopup? popup = null;
        _ui.Ui.m_oExplainWin = () =>
        {
            var root = new Node("ExplainWin");
            // The pop-up sits on a child of the root, so ShowExplain has to look below the node it
            // is given.
            popup = new Node("弹窗", root).AddComponent<FakePopup>();
            return root;
        };
        // The pivot is the middle of the left edge, so a 100 wide sprite at (50, 20) has its
        // centre at (100, 20), the point expected in the show call.
        var target = UiParts.Sprite(_ui.Page, "Target", UiLook.White, new Vector2(100, 40), new Vector2(50, 20), pivot: Pivot.Left);

        _ui.Ui.ShowExplain(target, "寿命", "余下的寿数", "属性", () => { }, "+1", "", clickExplain: _ => { });
        // Without a target nothing is built; a second window would replace popup and its list of
        // calls.
        _ui.Ui.ShowExplain(null, "x", "y", "z", null, "");

        Assert.NotNull(popup);
        Assert.Same(_ui.Windows, popup!.Node.Parent!.Parent);
        Assert.Equal(new[]
        {
            "type-click",
            "texts 寿命|余下的寿数|属性|+1|",
            "start-end False",
            "links True",
            $"show {new Vector2(100, 20)} {new Vector2(100, 40)}",
        }, popup.Calls);
    }
}
