using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// Lives and tests side by side in one process: a thread that owns its context sees only its own
/// registries, save and services, and hands them to what it starts (tasks, the save writer).
/// </summary>
public sealed class ContextFlowTests
{
    private sealed class Marker : GIC
    {
        public int Value;
    }

    [Fact]
    public void Threads_that_own_a_context_see_only_their_own_state()
    {
        using var start = new Barrier(2);
        (int Marker, string? Language, bool Same)[] seen = new (int, string?, bool)[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            var mine = CoreContext.Own();
            GIC.G<Marker>().Value = i + 1;
            MultiLang.SystemLanguage = "L" + i;
            start.SignalAndWait();
            // What the other thread wrote in between must not show here.
            start.SignalAndWait();
            seen[i] = (GIC.G<Marker>().Value, MultiLang.SystemLanguage, ReferenceEquals(mine, CoreContext.Current));
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal([(1, "L0", true), (2, "L1", true)], seen);
    }

    [Fact]
    public async Task What_an_owned_flow_starts_reads_its_context_and_a_reset_stays_inside_it()
    {
        var outer = CoreContext.Current;
        GIC.G<Marker>().Value = 7;
        CoreContext? inner = null;
        var fromTask = 0;
        var afterReset = 0;
        var thread = new Thread(() =>
        {
            inner = CoreContext.Own();
            GIC.G<Marker>().Value = 3;
            fromTask = Task.Run(() => GIC.G<Marker>().Value).Result;
            CoreServices.ResetAll();
            afterReset = GIC.G<Marker>().Value;
        });
        thread.Start();
        thread.Join();
        await Task.Yield();

        Assert.Equal(3, fromTask);
        Assert.Equal(0, afterReset);
        Assert.NotSame(outer, inner);
        Assert.Same(outer, CoreContext.Current);
        Assert.Equal(7, GIC.G<Marker>().Value);
    }

    [Fact]
    public void A_background_save_lands_in_the_context_that_wrote_it()
    {
        using var f = new CoreFixture();
        SaveData.UseBackgroundWriter(true);
        new SaveData().InitSD(null);
        var before = SaveHealth.Failures;

        // A folder where the save file should be: the writer's thread reports the failure to this context.
        Directory.CreateDirectory(SaveData.getSavePath(null));
        SaveData.Save(null, null, false);
        SaveData.FlushSaves();
        var failed = SaveHealth.Failures;
        var elsewhere = -1;
        var other = new Thread(() =>
        {
            CoreContext.Own();
            elsewhere = SaveHealth.Failures;
        });
        other.Start();
        other.Join();

        Assert.Equal((0, 1, 0), (before, failed, elsewhere));
    }
}
