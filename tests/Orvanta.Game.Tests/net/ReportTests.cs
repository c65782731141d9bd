/*
 * Checks the path from a logged error to a sent report without a network. ErrorHook listens on the
 * private _log, and G_Report.Send is swapped for a recorder that fills _sent, so a test logs an
 * error, steps the UI and reads what would have gone out and which window opened. The trail of
 * clicks and messages is fed by the UI and goes into the report's body. Send, the hooks and the
 * services are static, so the constructor sets them up and Dispose undoes the swap.
 */
using System.Text.Json;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Game.AdNet;
using Orvanta.Game.Tests.Ui;

namespace Orvanta.Game.Tests.Net;

/// <summary>The report trail fed by the UI's recorders, the report's body, and the error hook on the engine log.</summary>
[Collection(UiCollection.Name)]
public sealed class ReportTests : IDisposable
{
    private readonly UiFixture _ui = new();
    /// <summary>
    /// Kept apart from _ui.Log: the tests raise errors here, while the hook's own notes on
    /// suppressed errors are looked for in _ui.Log.
    /// </summary>
    private readonly EngineLog _log = new();
    private readonly List<(string Url, string Body)> _sent = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real sender before
    /// it is swapped.
    /// </summary>
    private readonly Action<string, string> _send = G_Report.Send;

    public ReportTests()
    {
        CoreServices.Data = new DirectoryDataFolder(Path.Combine(Path.GetTempPath(), "orvanta-report-" + Guid.NewGuid().ToString("N")));
        G_Report.Install();
        G_Report.Send = (url, body) => _sent.Add((url, body));
        // Lets the hook tell errors of the test's thread, which steps the frames, from those of a
        // worker.
        ErrorHook.MainThreadId = Environment.CurrentManagedThreadId;
        ErrorHook.Install(_log);
        ServerLink.UseServer(new Uri("http://127.0.0.1:5080"));
    }

    /// <summary>
    /// Reads the list anew at each use, so the same property shows the trail before and after a
    /// save.
    /// </summary>
    private static IEnumerable<string> Trail => G_Report.GI().getListR().Select(d => d.msg);

    [Fact]
    public void Clicks_and_centre_messages_enter_the_trail_and_a_save_empties_it()
    {
        var win = _ui.Ui.ShowConfirmWin("问", null, null, "返回")!;
        _ui.Step();
        win.m_oOk!.GetComponent<BtnC>()!.Click();
        _ui.Ui.ShowCenterText("设置成功");
        G_Report.GI().DoEvent("ShowEvent", "山中奇遇", G_Report.GameR);

        // The click is recorded under the button's label, 返回, and DoEvent joins its first two
        // arguments with an underscore.
        Assert.Equal(["BtnC_OnClick_返回", "Msg_Show_设置成功", "ShowEvent_山中奇遇"], Trail);
        SaveData.Save(null, null, true);
        Assert.Empty(Trail);
    }

    [Fact]
    public void The_trail_keeps_its_newest_entries_up_to_its_bound()
    {
        // Adds e0 to e(MaxEntries + 4), five more than fit, so e0 to e4 are dropped and e5 becomes
        // the oldest.
        for (var i = 0; i < G_Report.MaxEntries + 5; i++) G_Report.GI().Add("e" + i);
        Assert.Equal(G_Report.MaxEntries, Trail.Count());
        Assert.Equal("e5", Trail.First());
        Assert.Equal("e" + (G_Report.MaxEntries + 4), Trail.Last());
    }

    [Fact]
    public void A_logged_error_opens_the_error_window_and_sends_one_report_with_its_trail()
    {
        G_Report.GI().Add("BtnC_OnClick_菜单");
        _log.Error("boom in the day loop\n   at Orvanta.Core.MaTime.NextDays()");
        // The same text is logged twice on purpose: the repeat must not send a second report.
        _log.Error("boom in the day loop\n   at Orvanta.Core.MaTime.NextDays()");
        _ui.Step();

        var (url, body) = Assert.Single(_sent);
        Assert.Equal("http://127.0.0.1:5080/Game_Orvanta?fun=UpLoadError&uid=" + SysFun.getDeviceUID(), url);
        using var doc = JsonDocument.Parse(body);
        // With no current save the body has no "sd" field.
        Assert.Equal(["error_info", "list_r"], doc.RootElement.EnumerateObject().Select(p => p.Name));
        // The first line of the logged text becomes the condition and the rest the stack trace.
        Assert.Equal("condi:boom in the day loop \nstacktrace:   at Orvanta.Core.MaTime.NextDays()", doc.RootElement.GetProperty("error_info").GetString());
        Assert.Equal("BtnC_OnClick_菜单", doc.RootElement.GetProperty("list_r")[0].GetProperty("msg").GetString());

        var win = ConfirmWin.m_sConfirmWin!;
        Assert.Equal(MultiLang.GI().S("游戏运行异常"), win.m_oTitleL!.Text);
        Assert.Equal(MultiLang.GI().S("重新连接"), win.m_oOK_L!.Text);
        Assert.Equal(MultiLang.GI().S("显示错误"), win.m_oCancelL!.Text);
        Assert.True(win.isBGClose);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Errors_of_work_done_ahead_show_only_when_it_is_taken(bool taken)
    {
        // The work runs at once on this thread and its errors still reach the log, but their
        // reports are held until Release is given the returned value.
        var held = ErrorHook.Defer(() => _log.Error("a table failed ahead of its turn"));
        _ui.Step();
        Assert.Empty(_sent);
        Assert.Contains(_log.Recent(), l => l.Text == "a table failed ahead of its turn");
        // Held back on this thread only, and only while the work ran.
        _log.Error("an error of the frames");
        _ui.Step();
        Assert.Single(_sent);

        if (taken) ErrorHook.Release(held);
        _ui.Step();

        // The error of the frames accounts for one report. Releasing the held error adds a second,
        // which is then the last in the list.
        Assert.Equal(taken ? 2 : 1, _sent.Count);
        Assert.Equal(taken, _sent[^1].Body.Contains("a table failed ahead of its turn", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exception_inside_an_ad_listener_is_only_noted()
    {
        // A listener without its adapter fails inside the listener's own frame, as a real fault would.
        var listener = new RewardAdInteractionListener(null!);
        // The exception has to be really thrown, because only then does its text carry a stack
        // trace that names the listener.
        var fault = Assert.ThrowsAny<Exception>(listener.OnAdClose);
        _log.Error("Loom " + fault);
        _ui.Step();

        Assert.Empty(_sent);
        Assert.Contains(_ui.Log.Lines, l => l.Text.StartsWith(ErrorHook.Suppressed, StringComparison.Ordinal) && l.Text.Contains(nameof(RewardAdInteractionListener), StringComparison.Ordinal));
    }

    [Fact]
    public void The_ad_prefix_leaves_the_game_own_code_reported()
    {
        // Errors are matched by this prefix, so one that also fitted the game's own type names
        // would silence its real faults.
        Assert.False(typeof(ManageAds).FullName!.StartsWith(ErrorHook.AdSdkPrefix, StringComparison.Ordinal));
        Assert.False(typeof(ErrorHook).FullName!.StartsWith(ErrorHook.AdSdkPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_error_from_a_worker_thread_reports_there_and_opens_its_window_on_the_main_thread()
    {
        await Task.Run(() => _log.Error("worker fault"));
        // Checked before any frame is stepped, which shows that sending does not wait for the main
        // thread; only the window does.
        Assert.Single(_sent);
        _ui.Step(2);
        Assert.NotNull(ConfirmWin.m_sConfirmWin);
    }

    [Fact]
    public void A_report_carries_the_current_save_as_one_string()
    {
        SaveData.SetCurrent(new SaveData { time_speed = 3 });
        using var doc = JsonDocument.Parse(G_Report.GI().ReportBody("e"));
        // Nothing has entered the trail, so "list_r" is left out.
        Assert.Equal(["sd", "error_info"], doc.RootElement.EnumerateObject().Select(p => p.Name));
        // The save is a JSON text inside the JSON body, so it has to be parsed a second time.
        Assert.Equal(3, JsonDocument.Parse(doc.RootElement.GetProperty("sd").GetString()!).RootElement.GetProperty("time_speed").GetInt32());
    }

    public void Dispose()
    {
        G_Report.Send = _send;
        ReportTrail.Hook = null;
        // Read before the fixture is disposed, so the folder to delete is known whatever that does
        // to the services.
        var data = CoreServices.Data.RootPath;
        _ui.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }
}
