using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The game menu's rows of this feature, to follow the menu's own rows: the past-lives window, the
/// export and the import. The menu adds <see cref="Rows"/> after its keys and hands a clicked key to
/// <see cref="Pick"/>.
/// </summary>
public static class PastLivesMenu
{
    public const string ExportRow = "导出人生";
    public const string ImportRow = "导入人生";

    public static readonly string[] Rows = [PastLivesKey.Button, AchievementsWin.Row, CodexWin.Row, ExportRow, ImportRow];

    /// <summary>Runs the row's action; false when the key is not one of these rows.</summary>
    public static bool Pick(string key, Scene? scene)
    {
        switch (key)
        {
            case PastLivesKey.Button:
                PastLives.OpenFromScreen();
                return true;
            case AchievementsWin.Row:
                AchievementsWin.Open();
                return true;
            case CodexWin.Row:
                CodexWin.Open();
                return true;
            case ExportRow:
                LifeExchangeUi.Export();
                return true;
            case ImportRow:
                LifeExchangeUi.Import(scene);
                return true;
            default:
                return false;
        }
    }
}
