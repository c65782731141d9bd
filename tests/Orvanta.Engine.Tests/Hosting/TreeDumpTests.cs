/*
 * Checks the text dump of a node tree: one line per node, parents before children, with
 * tab-separated fields.
 */
using Microsoft.Xna.Framework;

namespace Orvanta.Engine.Tests;

public class TreeDumpTests
{
    private sealed class Caption : Component, IHasText
    {
        public string Text { get; set; } = "";
    }

    [Fact]
    public void One_line_per_node_with_path_type_components_state_and_escaped_text()
    {
        var scene = Frames.NewScene();
        var win = scene.CreateNode("Win");
        var btn = win.AddChild("Ok");
        btn.AddComponent(new Box { Size = new Vector2(10, 10) });
        // A raw tab or line break in the text would split the fields or the line, so the dump
        // writes them as backslash escapes.
        btn.AddComponent(new Caption { Text = "确定\tOK\nnow" });
        win.AddChild("Off").SetActive(false);

        var lines = TreeDump.Write(scene).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new[]
        {
            "Win\tNode\t\tactive\t",
            "Win/Ok\tBox\tBox,Caption\tactive\t确定\\tOK\\nnow",
            "Win/Off\tNode\t\tinactive\t",
        }, lines);
    }
}
