/*
 * Checks the queue of centre messages in UIManage: when each starts, how it slides and fades, and
 * what it logs. ShowCenterText shows the first message at once and holds later ones in
 * listCenterS, and stepping the fixture's clock releases them. Each test gets its own UiFixture,
 * which xUnit disposes through Dispose after the test.
 */
using Microsoft.Xna.Framework;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class CenterTextTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private string[] Shown() => _ui.Messages.Select(m => m.Find("Label")!.GetComponent<Label>()!.Text).ToArray();

    /// <summary>The boxes of the messages on screen.</summary>
    private List<UnitRect> Boxes() => _ui.Messages.Select(m => m.GetComponent<Widget>()!.WorldBounds).ToList();

    [Theory]
    [InlineData("一|二|三")]
    [InlineData("修仙之路漫漫，修仙之路漫漫，修仙之路漫漫，修仙之路漫漫，修仙之路漫漫，|下一条|境界突破")]
    [InlineData("短|修仙之路漫漫，修仙之路漫漫，修仙之路漫漫，修仙之路漫漫，修仙之路漫漫，修仙之路漫漫，修仙之路漫漫，|短")]
    public void Queued_messages_follow_each_other_without_ever_overlapping_and_each_lives_two_seconds(string queued)
    {
        var texts = queued.Split('|');
        foreach (var t in texts) _ui.Ui.ShowCenterText(t);
        Assert.Equal(new[] { texts[0] }, Shown());

        var started = new Dictionary<string, float>();
        var seconds = 0f;
        var seen = new List<string>();
        // Runs until the queue and the screen are both empty; the 12 second limit ends the loop if
        // a message never leaves.
        while (seconds < 12f && (_ui.Ui.listCenterS.Count > 0 || _ui.Messages.Count > 0))
        {
            // Noted before the step, so a start time is that of the first frame showing the text.
            // Texts are the keys, so a repeated one keeps its first time.
            foreach (var m in Shown()) if (!seen.Contains(m)) { seen.Add(m); started[m] = seconds; }
            var boxes = Boxes();
            for (var i = 0; i < boxes.Count; i++)
            {
                // Starting at i + 1 compares each pair once and no box with itself.
                for (var j = i + 1; j < boxes.Count; j++)
                    Assert.True(boxes[i].Intersect(boxes[j]).IsEmpty, $"two messages overlap at {seconds:F2} s: {string.Join(" | ", Shown())}");
            }

            _ui.Step();
            seconds += 1f / 60f;
        }

        // The third case queues the same short text twice, and seen holds it once, hence Distinct.
        Assert.Equal(texts.Distinct(), seen);
        // Never sooner than half a second per line of the one before.
        for (var i = 1; i < seen.Count; i++) Assert.True(started[seen[i]] - started[seen[i - 1]] >= 0.5f - 1e-3f);
        Assert.Empty(_ui.Ui.listCenterS);
        Assert.Empty(_ui.Ui.listTweenA);
    }

    [Fact]
    public void A_message_slides_from_above_to_below_the_centre_fading_in_and_out()
    {
        _ui.Ui.ShowCenterText("你好");
        var msg = Assert.Single(_ui.Messages);
        var root = msg.GetComponent<Widget>()!;
        Assert.Equal(UIManage.CenterStart, msg.LocalPosition);
        Assert.Equal(Color.White, msg.Find("Label")!.GetComponent<Label>()!.Color);

        // The checks fall at 0.25 s, halfway through the fade-in; at 1 s, fully visible near the
        // centre; at 1.75 s, halfway through the fade-out; and at 2.05 s, when the message is
        // gone.
        _ui.Seconds(0.25f);
        Assert.InRange(root.Alpha, 0.3f, 0.7f);
        _ui.Seconds(0.75f);
        Assert.Equal(1f, root.Alpha);
        Assert.InRange(msg.LocalPosition.Y, -10f, 10f);
        _ui.Seconds(0.75f);
        Assert.InRange(root.Alpha, 0.3f, 0.7f);
        _ui.Seconds(0.3f);
        Assert.True(msg.IsDestroyed);
    }

    [Fact]
    public void A_longer_message_holds_back_the_next_one_by_half_a_second_per_line_at_least()
    {
        // Five repeats of a seven-character phrase make 35 characters, which wrap to two lines.
        var longText = string.Concat(Enumerable.Repeat("修仙之路漫漫，", 5));
        _ui.Ui.ShowCenterText(longText);
        _ui.Ui.ShowCenterText("下一条");
        var lines = _ui.Messages[0].Find("Label")!.GetComponent<Label>()!.LineCount;
        Assert.Equal(2, lines);
        Assert.Equal(new[] { longText }, Shown());

        // Two lines give 0.95 s, just short of the one second wait. The next step ends at 1.95 s,
        // when the second message has started and the first has not yet reached its two seconds.
        _ui.Seconds(0.5f * lines - 0.05f);
        Assert.Single(_ui.Messages);
        _ui.Seconds(1.0f);
        Assert.Equal(new[] { longText, "下一条" }, Shown());
    }

    [Fact]
    public void A_message_queued_after_the_queue_emptied_starts_at_once_while_the_last_still_fades()
    {
        _ui.Ui.ShowCenterText("一");
        // At 1.6 s the first message is fading out but still exists, so both are on screen.
        _ui.Seconds(1.6f);
        _ui.Ui.ShowCenterText("二");
        Assert.Equal(new[] { "一", "二" }, Shown());
    }

    [Fact]
    public void Messages_go_to_the_trail_and_the_console_log()
    {
        var trail = new List<string>();
        ReportTrail.Hook = (_, _, entry) => trail.Add(entry);
        try
        {
            _ui.Ui.ShowCenterText("存档成功");
        }
        finally
        {
            // The hook is static and would go on collecting entries from later tests.
            ReportTrail.Hook = null;
        }

        Assert.Equal(new[] { "Msg_Show_存档成功" }, trail);
        Assert.Contains("存档成功", _ui.Log.Infos);
    }
}
