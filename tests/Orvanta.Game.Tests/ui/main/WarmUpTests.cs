using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>The throw-away life played while the game scene loads must leave no trace in the player's data.</summary>
[Collection(FlowCollection.Name)]
public class WarmUpTests
{
    private static string SavePath(GameFixture f) => Path.Combine(f.DataRoot, SaveData.SaveFolder, SaveData.DefaultName + SaveData.FileExtension);

    // Only this process's folders: other runs on the machine make and sweep their own at any time.
    private static int ScratchFolders() => Directory.GetDirectories(Path.GetTempPath(), $"orvanta-warm-{Environment.ProcessId}-*").Length;

    [Fact]
    public void A_saved_life_is_loaded_unchanged_and_its_file_still_holds_it()
    {
        var scratchBefore = ScratchFolders();
        using var f = new GameFixture();
        SaveData.FlushSaves();
        var current = SaveData.GI();
        Assert.True(current.LoadedFromFile);
        Assert.Equal(SaveData.ToBytes(current), File.ReadAllBytes(SavePath(f)));
        Assert.Equal(scratchBefore, ScratchFolders());
    }

    [Fact]
    public void Without_a_save_loading_writes_none()
    {
        using var f = new GameFixture(withSave: false);
        SaveData.FlushSaves();
        Assert.False(File.Exists(SavePath(f)));
        Assert.False(BottomMenu.HasSaveFile());
    }
}
