using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// What the player sees when the start-up fails (a broken table, an unreadable language file):
/// what went wrong and a button to quit. Its words are fixed in both languages, since the
/// language table may be the very thing that failed.
/// </summary>
public static class StartErrorScreen
{
    public const string Title = "无法开始游戏 · The game could not start";
    public const string Hint = "游戏文件有误，请重新安装。\nThe game's files are damaged; please reinstall.";
    public const string Quit = "退出 · Quit";

    public static void Build(Node root, string problem)
    {
        var page = new Node("StartError", root);
        page.AddComponent<Widget>();
        UiParts.Sprite(page, "Paper", UiLook.PaperTile, UiLook.ShadeSize, Vector2.Zero, SpriteType.Tiled);
        UiParts.Sprite(page, "Frame", UiLook.PanelLight, new Vector2(640, 640), Vector2.Zero, SpriteType.Sliced).Depth = 1;
        var title = UiParts.Label(page, "Title", new Vector2(0, 250), UiLook.TitleSize - 6, UiLook.Cinnabar, Pivot.Center, 560);
        title.Alignment = TextAlignment.Center;
        title.Depth = 2;
        var hint = UiParts.Label(page, "Hint", new Vector2(0, 150), UiLook.TextSize - 4, UiLook.Ink, Pivot.Center, 560);
        hint.Alignment = TextAlignment.Center;
        hint.Depth = 2;
        hint.Text = Hint;
        title.Text = Title;
        var detail = UiParts.Label(page, "Problem", new Vector2(-270, 80), UiLook.HintSize, UiLook.SoftInk, Pivot.TopLeft, 540);
        detail.Depth = 2;
        detail.MaxLines = 10;
        detail.Text = problem.Replace("[", "［", StringComparison.Ordinal);
        var (btn, caption) = UiParts.Button(page, "Btn_Quit", new Vector2(240, 80), new Vector2(0, -240), main: true);
        btn.Node.GetComponent<Widget>()!.Depth = 2;
        caption.Text = Quit;
        btn.cb = () => PlatformServices.Current?.Quit();
    }
}
