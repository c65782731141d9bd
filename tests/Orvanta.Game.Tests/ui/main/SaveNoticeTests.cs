using System.Diagnostics;

namespace Orvanta.Game.Tests;

/// <summary>
/// A life whose data folder turns read-only: the next start plays on, the main screen says at once
/// that progress cannot be saved (with the folder and the reason), and the last good save stays as it was.
/// </summary>
[Collection(nameof(SaveNoticeTests))]
public class SaveNoticeTests
{
    private const string Win = "Game/Windows/CharacterManage/CharacterWins/CharacterWin";
    private const string Notice = "Game/MainUI/MidText/SaveNotice/Panel";

    private const string Create = $"""
        wait-for {Win}/Btn_开始游戏 20
        wait-frames 30
        click {Win}/Btn_开始游戏
        wait-for Game/Windows/ConfirmWin/Panel/OK
        wait-frames 10
        click Game/Windows/ConfirmWin/Panel/OK
        wait-frames 40
        quit
        """;

    // An action first (the clock runs only with one), then the clock: its first day start saves.
    private const string PlayOn = $"""
        wait-for Game/MainUI/UpMenu/Name 20
        {PlayRun.FirstJobInSlot}
        key Space
        wait-for {Notice} 20
        wait-frames 20
        screenshot {"{dir}"}/cannot-save.png
        dump-tree {"{dir}"}/cannot-save.tree
        quit
        """;

    [SkippableFact]
    public void A_read_only_data_folder_is_shown_on_the_main_screen_and_the_save_is_kept()
    {
        Skip.If(!GameRun.HasDisplay, GameRun.NoDisplay);
        var play = new PlayRun(nameof(SaveNoticeTests), "en");
        var first = play.Run("create", Create);
        Assert.True(first.ExitCode == 0, first.ToString());
        var saveDir = Path.Combine(play.Data, "save");
        var save = Path.Combine(saveDir, "default.data");
        var before = File.ReadAllBytes(save);

        using var readOnly = ReadOnlyFolder.Make(saveDir, out var why);
        Skip.If(readOnly is null, why);
        var second = play.Run("play", PlayOn);

        Assert.True(second.ExitCode == 0, second.ToString());
        var text = play.TextIn("cannot-save.tree", Notice + "/Text") ?? "";
        Assert.Contains("Your progress cannot be saved: the folder is read-only", text);
        Assert.Contains(saveDir, text.Replace("\n", ""));
        Assert.Equal(before, File.ReadAllBytes(save));
    }

    /// <summary>
    /// Makes a folder read-only for the game: a permission change for an ordinary user; for root, who
    /// ignores permissions, a read-only bind mount. Null (with the reason) when neither can be had.
    /// </summary>
    private sealed class ReadOnlyFolder : IDisposable
    {
        private readonly string _path;
        private readonly bool _mounted;

        private ReadOnlyFolder(string path, bool mounted)
        {
            _path = path;
            _mounted = mounted;
        }

        public static ReadOnlyFolder? Make(string path, out string why)
        {
            why = "";
            if (OperatingSystem.IsWindows())
            {
                why = "read-only folders are set up for Unix only";
                return null;
            }

            if (!Environment.IsPrivilegedProcess)
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
                return new ReadOnlyFolder(path, false);
            }

            if (Run("mount", "--bind", path, path) && Run("mount", "-o", "remount,ro,bind", path))
                return new ReadOnlyFolder(path, true);
            Run("umount", path);
            why = "running as root, and a read-only bind mount (the only read-only folder root cannot write) is not allowed here";
            return null;
        }

        public void Dispose()
        {
            if (_mounted)
                Run("umount", _path);
            else if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        private static bool Run(string tool, params string[] args)
        {
            try
            {
                using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
                p.WaitForExit(10_000);
                return p.HasExited && p.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }
}
