/*
 * Checks how FileIntStore loads and saves its integers, using real files in the temporary data
 * folder of a CoreFixture. Each test first puts files on disk, then creates a store over kv.json
 * and looks at both the values it gives and the files left in the folder. The order matters,
 * because loading and clean-up are expected of a newly created store.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>The settings store reads what it can, cleans up after killed writes and survives a folder it cannot write.</summary>
public class FileIntStoreTests
{
    /// <summary>
    /// A number counts only if it is a whole one that fits an int: 35.0 reads as 35, while 2.5,
    /// true, null and 99999999999 give 0 without harming their neighbours. Text that is cut short,
    /// empty or not an object loses all values and is set aside.
    /// </summary>
    public static TheoryData<string, string, string> Files => new()
    {
        // file text, what GetInt gives for sd_score / language / UnPlaySound, whether it was set aside
        { """{"sd_score":35,"language":"en","UnPlaySound":1}""", "35/0/1", "kept" },
        { """{"sd_score":35,"language":null,"UnPlaySound":1}""", "35/0/1", "kept" },
        { """{"sd_score":35.0,"language":2.5,"UnPlaySound":true}""", "35/0/0", "kept" },
        { """{"sd_score":35,"language":99999999999,"UnPlaySound":1}""", "35/0/1", "kept" },
        { """{"sd_score":35,"language":2""", "0/0/0", "aside" },
        { """[1,2,3]""", "0/0/0", "aside" },
        { "", "0/0/0", "aside" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void One_bad_entry_keeps_every_other_entry(string text, string values, string aside)
    {
        using var f = new CoreFixture();
        var path = Path.Combine(f.DataRoot, "kv.json");
        File.WriteAllText(path, text);

        var store = new FileIntStore(path);

        Assert.Equal(values, $"{store.GetInt("sd_score")}/{store.GetInt("language")}/{store.GetInt("UnPlaySound")}");
        // The wildcard stands for a suffix the test does not know; a kept file must leave no such
        // copy.
        Assert.Equal(aside == "aside", Directory.GetFiles(f.DataRoot, "kv.json.corrupt-*").Length == 1);
    }

    [Fact]
    public void Temporaries_of_killed_writes_are_removed_at_the_next_start()
    {
        using var f = new CoreFixture();
        var path = Path.Combine(f.DataRoot, "kv.json");
        // SetInt alone must put the value on disk, since a second store reads it back below.
        new FileIntStore(path).SetInt("sd_score", 7);
        File.WriteAllText(path + AtomicFile.TempMarker + Guid.NewGuid().ToString("N"), "{\"sd_score\":");
        // A leftover of another file in the same folder; clean-up must match on the store's own
        // file name, not just on the marker.
        var other = Path.Combine(f.DataRoot, "other.json" + AtomicFile.TempMarker + "1");
        File.WriteAllText(other, "not ours");

        var store = new FileIntStore(path);

        Assert.Equal(7, store.GetInt("sd_score"));
        Assert.Empty(Directory.GetFiles(f.DataRoot, "kv.json" + AtomicFile.TempMarker + "*"));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_value_and_says_why()
    {
        using var f = new CoreFixture();
        var path = Path.Combine(f.DataRoot, "kv.json");
        var store = new FileIntStore(path);
        // A directory at the file's path makes the later write fail. It is created after the
        // store, so loading is not what fails.
        Directory.CreateDirectory(path);

        store.SetInt("sd_score", 9);

        // The value must come from memory here, as nothing could be written.
        Assert.Equal(9, store.GetInt("sd_score"));
        Assert.NotNull(store.LastWriteError);
        Assert.Contains(f.Log.Infos, l => l.StartsWith("FileIntStore: cannot write ", StringComparison.Ordinal));
    }
}
