/*
 * Checks that DeviceKey makes a secret in a folder, finds it again, replaces a damaged one and
 * restores its file mode. CoreServices.ResetAll plays the part of a new run: it comes between two
 * calls of Get so that the second has to go to the file. It also runs before and after each test,
 * and each test has a temporary folder of its own.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests.Net;

/// <summary>The device's secret on disk: made once, kept, its mode mended, a damaged one kept aside.</summary>
[Collection(FlowCollection.Name)]
public sealed class DeviceKeyTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvanta-key-" + Guid.NewGuid().ToString("N"));

    public DeviceKeyTests() => CoreServices.ResetAll();

    private string KeyFile => Path.Combine(_dir, DeviceKey.FileName);

    [Fact]
    public void The_secret_is_made_once_with_256_random_bits_and_read_back_on_the_next_run()
    {
        var key = DeviceKey.Get(_dir);
        // 256 bits are 32 bytes, which makes 64 hex digits.
        Assert.Equal(64, key.Length);
        Assert.Equal(key, File.ReadAllText(KeyFile));
        CoreServices.ResetAll();
        Assert.Equal(key, DeviceKey.Get(_dir));
        // Another folder gets another secret, so the key belongs to the folder and not to the
        // machine.
        Assert.NotEqual(key, DeviceKey.Get(Path.Combine(_dir, "elsewhere")));
    }

    /// <summary>
    /// An empty file, text that is not hex, and hex of the wrong length: abcd has 4 digits, not 64.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not hex at all")]
    [InlineData("abcd")]
    public void A_damaged_secret_is_kept_aside_and_a_new_one_made(string damaged)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(KeyFile, damaged);

        var key = DeviceKey.Get(_dir);

        Assert.True(DeviceKey.IsKey(key));
        var aside = Assert.Single(Directory.GetFiles(_dir, DeviceKey.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_secret_file_readable_by_others_is_made_user_only_again()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes");
        var key = DeviceKey.Get(_dir);
        // Mode 644, which lets group and others read; the next Get has to bring it back to 600 and
        // keep the key.
        File.SetUnixFileMode(KeyFile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        CoreServices.ResetAll();

        Assert.Equal(key, DeviceKey.Get(_dir));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
    }

    public void Dispose()
    {
        CoreServices.ResetAll();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
