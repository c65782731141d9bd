/*
 * Checks where the engine puts its data folder and how it stores the device id. The tests that
 * touch the disk work under _temp, a path that the tests do not share because xUnit creates a new
 * instance of the class for each one; Dispose then removes it.
 */
namespace Orvanta.Engine.Tests;

public sealed class FolderTests : IDisposable
{
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "orv-engine-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The XDG cases never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, recursive: true);
    }

    [SkippableTheory]
    [InlineData("/x/data", "/home/u", "/x/data/orvanta")]
    [InlineData("", "/home/u", "/home/u/.local/share/orvanta")]
    [InlineData("relative/dir", "/home/u", "/home/u/.local/share/orvanta")]
    public void Linux_data_folder_follows_xdg_data_home(string xdg, string home, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "XDG folders are the Linux rule");
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // Variables are read through the delegate, so the real environment stays untouched. An
        // empty or relative XDG_DATA_HOME falls back to .local/share under HOME.
        Assert.Equal(expected, AppFolders.DefaultDataFolder(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void Data_dir_override_is_used_and_created_and_content_sits_beside_the_binary()
    {
        var data = Path.Combine(_temp, "d");
        var folders = AppFolders.Resolve(data, baseDirectory: _temp);
        Assert.Equal(data, folders.PersistentData);
        Assert.True(Directory.Exists(data));
        Assert.Equal(Path.Combine(_temp, "content"), folders.StreamingAssets);
    }

    [Fact]
    public void Device_id_is_made_once_and_kept()
    {
        var first = DeviceId.LoadOrCreate(_temp);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceId.LoadOrCreate(_temp));
        Assert.NotEqual(first, DeviceId.LoadOrCreate(Path.Combine(_temp, "other")));
    }

    [Fact]
    public void A_damaged_device_id_is_kept_aside_and_replaced()
    {
        // WriteAllText does not create folders, so the damaged file needs this first.
        Directory.CreateDirectory(_temp);
        File.WriteAllText(Path.Combine(_temp, DeviceId.FileName), "garbage");
        var id = DeviceId.LoadOrCreate(_temp);
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The bad content must survive under a new name, exactly once.
        var aside = Assert.Single(Directory.GetFiles(_temp, DeviceId.FileName + ".corrupt-*"));
        Assert.Equal("garbage", File.ReadAllText(aside));
    }
}
