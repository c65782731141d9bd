using Microsoft.Xna.Framework;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class CenterTextTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private string[] Shown() => _ui.Messages.Select(m => m.Find("Label")!.GetComponent<Label>()!.Text).ToArray();

    [Fact]
    public void Three_messages_follow_each_other_half_a_second_per_line_and_each_lives_two_seconds()
    {
        _ui.Ui.ShowCenterText("一");
        _ui.Ui.ShowCenterText("二");
        _ui.Ui.ShowCenterText("三");
        Assert.Equal(new[] { "一" }, Shown());

        _ui.Seconds(0.5f);
        Assert.Equal(new[] { "一", "二" }, Shown());
        _ui.Seconds(0.5f);
        Assert.Equal(new[] { "一", "二", "三" }, Shown());
        // Each of the three animation steps starts in the frame after the previous ended.
        _ui.Seconds(1.0f);
        _ui.Step(3);
        Assert.Equal(new[] { "二", "三" }, Shown());
        _ui.Seconds(1.0f);
        Assert.Empty(Shown());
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
    public void A_longer_message_holds_back_the_next_one_by_half_a_second_per_line()
    {
        var longText = string.Concat(Enumerable.Repeat("修仙之路漫漫，", 5));
        _ui.Ui.ShowCenterText(longText);
        _ui.Ui.ShowCenterText("下一条");
        var lines = _ui.Messages[0].Find("Label")!.GetComponent<Label>()!.LineCount;
        Assert.Equal(2, lines);
        Assert.Equal(new[] { longText }, Shown());

        _ui.Seconds(0.5f * lines - 0.05f);
        Assert.Single(_ui.Messages);
        _ui.Seconds(0.1f);
        Assert.Equal(new[] { longText, "下一条" }, Shown());
    }

    [Fact]
    public void A_message_queued_after_the_queue_emptied_starts_at_once_while_the_last_still_fades()
    {
        _ui.Ui.ShowCenterText("一");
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
            ReportTrail.Hook = null;
        }

        Assert.Equal(new[] { "Msg_Show_存档成功" }, trail);
        Assert.Contains("存档成功", _ui.Log.Infos);
    }
}
