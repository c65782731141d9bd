/*
 * Checks the queue that carries work from other threads to the main one. QueueOnMainThread only
 * stores an action, and the live Loom component runs the stored batch when the fixture steps a
 * frame. The tests therefore queue first, check that nothing ran, step, and then look at the
 * results.
 */
using Orvanta.Engine;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class LoomTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Actions_queued_by_a_worker_run_in_order_at_the_end_of_the_next_frame_on_the_main_thread()
    {
        var main = Environment.CurrentManagedThreadId;
        var ran = new List<(string, int)>();
        var worker = new Thread(() =>
        {
            Loom.QueueOnMainThread(() => ran.Add(("a", Environment.CurrentManagedThreadId)));
            Loom.QueueOnMainThread(() => ran.Add(("b", Environment.CurrentManagedThreadId)));
        });
        worker.Start();
        // Waiting for the worker makes sure both actions are queued before the frame, so the empty
        // list proves that queuing does not run them.
        worker.Join();
        Assert.Empty(ran);

        _ui.Step();

        Assert.Equal(new[] { ("a", main), ("b", main) }, ran);
    }

    [Fact]
    public void An_action_queued_from_inside_the_batch_waits_for_the_next_frame()
    {
        var ran = new List<string>();
        Loom.QueueOnMainThread(() =>
        {
            ran.Add("outer");
            Loom.QueueOnMainThread(() => ran.Add("inner"));
        });

        _ui.Step();
        Assert.Equal(new[] { "outer" }, ran);
        _ui.Step();
        Assert.Equal(new[] { "outer", "inner" }, ran);
    }

    [Fact]
    public void Work_queued_while_no_queue_component_is_live_is_dropped()
    {
        // The reference is kept because Loom.Current turns null once the component is disabled,
        // and it stays null after enabling it again.
        var loom = Loom.Current!;
        loom.Enabled = false;
        var ran = false;
        Loom.QueueOnMainThread(() => ran = true);
        loom.Enabled = true;
        _ui.Step(3);

        Assert.Null(Loom.Current);
        Assert.False(ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_rest_of_the_batch_still_runs()
    {
        var ran = false;
        // The failing action is queued first, so the second runs only if the batch survives the
        // exception.
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("boom"));
        Loom.QueueOnMainThread(() => ran = true);

        _ui.Step();

        Assert.True(ran);
        Assert.Contains(_ui.Log.Errors, e => e.Contains("boom"));
    }
}
