using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class FileIntStoreTests
{
    [Fact]
    public void Values_survive_a_new_store_on_the_same_file_and_leave_no_temporary_files()
    {
        using var f = new CoreFixture();
        var path = Path.Combine(f.DataRoot, "kv.json");
        var store = new FileIntStore(path);
        store.SetInt("sd_score", 15);
        store.SetInt("language", 1);
        store.DeleteKey("language");

        var again = new FileIntStore(path);
        Assert.Equal(15, again.GetInt("sd_score"));
        Assert.False(again.HasKey("language"));
        Assert.Equal(7, again.GetInt("language", 7));
        Assert.Equal(["kv.json"], Directory.GetFiles(f.DataRoot).Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty()
    {
        using var f = new CoreFixture();
        var path = Path.Combine(f.DataRoot, "kv.json");
        File.WriteAllText(path, "{ \"sd_score\": 1");

        var store = new FileIntStore(path);

        Assert.False(store.HasKey("sd_score"));
        var aside = Assert.Single(Directory.GetFiles(f.DataRoot, "kv.json.corrupt-*"));
        Assert.Equal("{ \"sd_score\": 1", File.ReadAllText(aside));
        Assert.Contains(f.Log.Errors, e => e.Contains("damaged", StringComparison.Ordinal));
    }
}
