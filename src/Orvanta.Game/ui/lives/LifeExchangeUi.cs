using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// The export and import buttons: export writes the file and puts its line on the clipboard; import
/// takes an export line from the clipboard (or else the newest file in exports/), asks, and on
/// success restarts the game scene into the imported life; a refusal says what is wrong.
/// </summary>
public static class LifeExchangeUi
{
    /// <summary>Starts the game scene again after an import (the loading scene's restart once it is merged).</summary>
    public static Action<Scene?> Restart { get; set; } = DefaultRestart;

    /// <summary>Reads the clipboard; tests put their own text here.</summary>
    public static Func<string?> ReadClipboard { get; set; } = Clipboard.GetText;

    static LifeExchangeUi() => CoreServices.RegisterReset(() => (Restart, ReadClipboard) = (DefaultRestart, Clipboard.GetText));

    private static MultiLang Lang => MultiLang.GI();

    public static void Export()
    {
        var ui = GIM.G<UIManage>();
        (string Path, string Line)? done;
        try
        {
            done = LifeExporter.Export(CoreServices.Clock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ui?.ShowConfirmWin(Lang.S("导入无法写入", e.Message), null, OnlyOk: true);
            return;
        }

        if (done is not { } d)
        {
            ui?.ShowCenterText(Lang.S("导出无存档"));
            return;
        }

        PlatformServices.Current?.CopyToClipboard(d.Line);
        G_Fun.Print("Export " + d.Path, "exchange");
        ui?.ShowConfirmWin(Lang.S("导出成功", d.Path), null, OnlyOk: true);
    }

    /// <summary>The text to import: an export line on the clipboard, else the newest export file's text.</summary>
    public static string? Source()
    {
        var clip = ReadClipboard()?.Trim();
        if (clip is not null && clip.StartsWith(LifeExportFormat.Magic, StringComparison.Ordinal)) return clip;
        foreach (var file in LifeExporter.Files())
        {
            try
            {
                if (new FileInfo(file).Length > LifeExportFormat.MaxChars) return new string(' ', LifeExportFormat.MaxChars + 1);
                // A FIFO or device named like an export is refused unread, never waited on.
                return SafeRead.Text(file, LifeExportFormat.MaxChars);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                G_Fun.PrintWarning("Import: " + file + " cannot be read: " + e.Message);
            }
        }

        return clip;
    }

    public static void Import(Scene? scene)
    {
        var ui = GIM.G<UIManage>();
        var text = Source();
        // Checked before the question, so a bad text is refused at once and nothing is asked.
        if (LifeImporter.Verify(text, out _, out var refusal) is null)
        {
            ui?.ShowConfirmWin(refusal!.Text(), null, OnlyOk: true);
            return;
        }

        ui?.ShowConfirmWin(Lang.S("导入确认"), () =>
        {
            var result = LifeImporter.Import(text, CoreServices.Clock.Now);
            if (!result.Ok)
            {
                GIM.G<UIManage>()?.ShowConfirmWin(result.Refusal!.Text(), null, OnlyOk: true);
                return;
            }

            var backup = result.BackupPath.Length == 0 ? "-" : Path.GetFileName(result.BackupPath);
            GIM.G<UIManage>()?.ShowConfirmWin(Lang.S("导入成功", result.Name, backup), () => Restart(scene), OnlyOk: true);
        });
    }

    // Through the loading scene, like every restart.
    private static void DefaultRestart(Scene? scene) => GameRestart.Restart();
}
