/*
 * Checks node lookup by path and by name, and the Path text that nodes report. Most cases use the
 * small scene from Tree, which has two siblings called Btn and an inactive branch, to show how
 * duplicates and hidden nodes are treated.
 */
namespace Orvanta.Engine.Tests;

public class PathTests
{
    private static Scene Tree()
    {
        var scene = Frames.NewScene();
        var ui = scene.CreateNode("UI");
        var menu = ui.AddChild("Menu");
        menu.AddChild("Btn").AddChild("Label");
        // A second Btn with a different child: Find commits to the first Btn and returns null for
        // Btn/Other, while FindDeep still reaches Other.
        menu.AddChild("Btn").AddChild("Other");
        var hidden = ui.AddChild("Hidden");
        hidden.AddChild("Deep");
        hidden.SetActive(false);
        return scene;
    }

    [Theory]
    [InlineData("UI/Menu/Btn/Label", "UI/Menu/Btn/Label")]
    [InlineData("UI/Hidden/Deep", "UI/Hidden/Deep")]
    [InlineData("/UI//Menu/", "UI/Menu")]
    [InlineData("UI/Menu/Btn/Other", null)]
    [InlineData("UI/Nope", null)]
    public void Find_walks_names_from_the_root_taking_the_first_of_each(string path, string? expected)
    {
        var found = Tree().Find(path);
        Assert.Equal(expected, found?.Path);
    }

    [Fact]
    public void FindDeep_searches_in_tree_order_including_inactive_nodes()
    {
        var scene = Tree();
        Assert.Equal("UI/Menu/Btn/Other", scene.FindDeep("Other")!.Path);
        Assert.Equal("UI/Hidden/Deep", scene.FindDeep("Deep")!.Path);
        Assert.Null(scene.FindDeep("Missing"));
        var menu = scene.Find("UI/Menu")!;
        Assert.Same(menu.Children[0].Children[0], menu.Find("Btn/Label"));
    }

    [Fact]
    public void Path_of_a_detached_node_is_its_chain_of_names()
    {
        var a = new Node("a");
        var b = a.AddChild("b");
        Assert.Equal("a/b", b.Path);
        // The scene root adds no name to a path, whereas the top node of a detached chain does.
        Assert.Equal("", Frames.NewScene().Root.Path);
    }
}
