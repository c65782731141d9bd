/*
 * Checks how DeviceKey.Get makes, keeps and replaces the secret in a private temporary folder. A
 * first call writes the secret file and a later one reads it back; content that cannot serve as a
 * key is moved aside and replaced, and a notice tells where it went. CoreServices.ResetAll plays
 * the part of a restart between two calls. xUnit builds a new instance for each case, so a case
 * starts with reset services and its own folder.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests.Net;

/// <summary>The device's secret on disk: made once, kept, its mode mended, a damaged one kept aside.</summary>
[Collection(FlowCollection.Name)]
public sealed class DeviceKeyTests : IDisposable
{
    /// <summary>
    /// Only the path is made up here. The folder itself is left for DeviceKey.Get to create, so
    /// tests that write the file first must create it themselves.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvanta-key-" + Guid.NewGuid().ToString("N"));

    public DeviceKeyTests() => CoreServices.ResetAll();

    private string KeyFile => Path.Combine(_dir, DeviceKey.FileName);

    [Fact]
    public void The_secret_is_made_once_with_256_random_bits_and_read_back_on_the_next_run()
    {
        var key = DeviceKey.Get(_dir, out _)!;
        // 256 bits at 4 bits per hex digit give 256 / 4 = 64 characters.
        Assert.Equal(64, key.Length);
        Assert.Equal(key, File.ReadAllText(KeyFile));
        CoreServices.ResetAll();
        Assert.Equal(key, DeviceKey.Get(_dir, out _)!);
        // There is no reset before this call, so it also shows that a key already handed out for
        // one folder is not given for another.
        Assert.NotEqual(key, DeviceKey.Get(Path.Combine(_dir, "elsewhere"), out _));
    }

    /// <summary>
    /// The cases are an empty file, text with characters that are not hex, and valid hex of only 4
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not hex at all")]
    [InlineData("abcd")]
    public void A_damaged_secret_is_kept_aside_and_a_new_one_made(string damaged)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(KeyFile, damaged);

        var key = DeviceKey.Get(_dir, out _)!;

        Assert.True(DeviceKey.IsKey(key));
        var aside = Assert.Single(Directory.GetFiles(_dir, DeviceKey.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    /// <summary>A key that is damaged, not a file, or gone after one was made is told with where the old one is; one that cannot be had at all gives no key.</summary>
    [SkippableTheory]
    [InlineData("garbage", DeviceKey.ReplacedKey)]
    [InlineData("fifo", DeviceKey.ReplacedKey)]
    [InlineData("huge", DeviceKey.ReplacedKey)]
    [InlineData("missing", DeviceKey.MissingKey)]
    [InlineData("folder", DeviceKey.UnreadableKey)]
    public void A_replaced_or_unusable_key_is_told_with_where_the_old_one_was(string damage, string told)
    {
        Skip.If(damage == "fifo" && OperatingSystem.IsWindows(), "FIFOs are made on Unix only");
        CoreServices.Store = new Orvanta.Game.Tests.Ui.MemoryIntStore();
        var first = DeviceKey.Get(_dir, out var none)!;
        Assert.Null(none);
        CoreServices.ResetAll();
        // A fresh store follows the reset, so the mark that a key was once made is set by hand.
        // That mark sets the "missing" case apart from a first run, which gives no notice.
        CoreServices.Store = new Orvanta.Game.Tests.Ui.MemoryIntStore();
        StoredSettings.Set(DeviceKey.MadeSetting, 1);
        // Clears the path for every case; "missing" has no branch in the switch and stays like
        // this.
        File.Delete(KeyFile);
        switch (damage)
        {
            case "garbage": File.WriteAllText(KeyFile, "not a key"); break;
            // Opening a FIFO for reading blocks while nobody writes to it, so a plain read of the
            // key would hang here.
            case "fifo": using (var p = System.Diagnostics.Process.Start("mkfifo", [KeyFile])) p.WaitForExit(); break;
            // 1 << 20 is 1,048,576 characters, each a valid hex digit, so only the length is
            // wrong.
            case "huge": File.WriteAllText(KeyFile, new string('a', 1 << 20)); break;
            case "folder": Directory.CreateDirectory(KeyFile); break;
        }

        var key = DeviceKey.Get(_dir, out var notice);

        Assert.Equal(told, notice!.Key);
        Assert.Equal(notice, Assert.Single(FileNotices.Pending()));
        if (told == DeviceKey.UnreadableKey)
        {
            // A folder in the key's place is left where it is and no new key is made.
            Assert.Null(key);
            Assert.Equal(KeyFile, notice.Path);
            Assert.True(Directory.Exists(KeyFile));
            return;
        }

        Assert.True(DeviceKey.IsKey(key));
        Assert.NotEqual(first, key);
        // With a missing file there is nothing to set aside, so the notice names the place where
        // the key used to be.
        if (told == DeviceKey.MissingKey) Assert.Equal(KeyFile, notice.Path);
        else Assert.Equal(Assert.Single(Directory.GetFileSystemEntries(_dir, DeviceKey.FileName + ".corrupt-*")), notice.Path);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_secret_file_readable_by_others_is_made_user_only_again()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes");
        var key = DeviceKey.Get(_dir, out _)!;
        File.SetUnixFileMode(KeyFile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        CoreServices.ResetAll();

        // The same key must come back: a mode that is too open is narrowed to the user's read and
        // write, without making a new secret.
        Assert.Equal(key, DeviceKey.Get(_dir, out _)!);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
    }

    public void Dispose()
    {
        CoreServices.ResetAll();
        // A skipped case has made no folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
