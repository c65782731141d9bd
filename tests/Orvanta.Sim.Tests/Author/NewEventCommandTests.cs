/*
 * Tests the new-event verb, which turns a compact text source into rows of the game's JSON tables.
 * Each test works on its own SimContent copy of the shipped content, writes a source file into it,
 * runs the command through Program.Run and reads the tables back from disk. A good source must
 * give the expected fields, pass the content check and change nothing when run again. A bad one
 * must leave the event table as it was.
 */
using System.Text.Json.Nodes;

namespace Orvanta.Sim.Tests.Author;

public class NewEventCommandTests
{
    /// <summary>
    /// The option 试写请进 stands in both events with the same wording, so its text is stored once.
    /// That gives 7 new texts: a title and a description for each of 2 events, plus 3 distinct
    /// options.
    /// </summary>
    private const string Source = """
        # two events in the compact source
        event 试写之一 | daily | pic ev_elder | cd 720 | rate 3 | max 2
        when 境界>=3 年龄>=30
        zh 山中来了个客人。
        en A Guest | A guest comes up the mountain.
        option 试写请进 | Ask him in | 人脉+10 金钱$5@
        option 试写冒险 | Take the risk | ?道心 40 | 声望+20 | !寿命-1 | hide

        event 试写之二 | 观想 | rate 2
        zh 灵光一闪。
        en A Flash | A flash of insight.
        option 试写记下 | Write it down | 神识+30@ 悟性+1%50
        option 试写请进 | Ask him in | 人脉+10
        """;

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(["new-event", .. args], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Parses the file anew on each call, so it shows what is on disk at that moment. The result
    /// maps row ids to rows.
    /// </summary>
    private static JsonObject Table(SimContent content, string file) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(content.Root, "General", file)))!["data"]!.AsObject();

    [Fact]
    public void A_source_becomes_events_and_texts_in_both_languages_that_the_check_passes_and_a_second_run_changes_nothing()
    {
        using var content = new SimContent(copyShipped: true);
        var src = Path.Combine(content.Root, "new.events");
        File.WriteAllText(src, Source);

        var first = Run(src, "--content", content.Root);
        // Taken between the two runs, so that the second can be shown to leave the file identical.
        var eventsAfterFirst = File.ReadAllText(Path.Combine(content.Root, "General", "config_event.json"));
        var second = Run(src, "--content", content.Root);

        Assert.True(first.Code == 0, first.Err);
        Assert.Contains("2 event(s) written (2 new), 7 new text(s)", first.Out);
        Assert.Contains("2 event(s) written (0 new), 0 new text(s)", second.Out);
        Assert.Equal(eventsAfterFirst, File.ReadAllText(Path.Combine(content.Root, "General", "config_event.json")));

        var events = Table(content, "config_event.json");
        var one = events.Single(p => (string?)p.Value!["name"] == "试写之一");
        // The row's key is its id, and a new event must get one from this range.
        Assert.InRange(int.Parse(one.Key), 30000, 49999);
        var r = one.Value!.AsObject();
        // Index 0 is the first option, 人脉+10 金钱$5@. Its entries are joined with ~ and keep their
        // order across the fields: + gives type 0 and $ gives 1, while the @ on the second entry
        // turns its fix4Unlv from 1 to 0.
        Assert.Equal("人脉~金钱", (string?)r["fix_k"]![0]);
        Assert.Equal("0~1", (string?)r["fix_type"]![0]);
        Assert.Equal("1~0", (string?)r["fix4Unlv"]![0]);
        // Index 1 is the second option: ?道心 40 supplies this key, and the trailing hide sets
        // a_UnshowDetail below.
        Assert.Equal("道心", (string?)r["rand_k"]![1]);
        Assert.Equal("0~1", (string?)r["f_r_type"]![1]);
        Assert.Equal(true, (bool?)r["a_UnshowDetail"]![1]);
        Assert.Equal("境界~年龄", (string?)r["a_fix_k"]);
        var texts = Table(content, "config_multi_language.json").Select(p => p.Value!.AsObject()).ToList();
        Assert.Contains(texts, t => (string?)t["tag"] == "试写之一说明" && (string?)t["china"] == "山中来了个客人。" && (string?)t["english"] == "A guest comes up the mountain.");

        // Runs the content check over the whole copy, so the new rows must also fit in with the
        // shipped ones.
        var (code, output, _) = SimContent.Check(content.Root);
        Assert.True(code == 0, output);
        Assert.Contains("content findings: 0 errors, 0 warnings", output);
    }

    /// <summary>
    /// Line numbers count from 1. A missing zh or en line is reported at the event's own line, as
    /// there is no other line to point to. The last row is well formed and fails only because the
    /// shipped content already has 天劫, which is why the test copies that content.
    /// </summary>
    [Theory]
    [InlineData("event 试写 | daily\nzh 文\nen T | t\noption 甲 | A | 声望十", "line 4: '声望十' is not an entry")]
    [InlineData("zh 文", "line 1: 'zh' outside an event")]
    [InlineData("event 试写 | daily | speed 3\nzh 文\nen T | t\noption 甲 | A | 声望+1", "line 1: 'speed 3' is not")]
    [InlineData("event 试写 | daily\nwhen 境界大于3\nzh 文\nen T | t\noption 甲 | A | 声望+1", "line 2: '境界大于3' is not a requirement")]
    [InlineData("event 试写 | daily\nzh 文\noption 甲 | A | 声望+1", "line 1: event 试写 needs a zh line and an en line")]
    [InlineData("event 天劫 | daily\nzh 文\nen T | t\noption 甲 | A | 声望+1", "already has an event named 天劫")]
    public void A_source_a_writer_got_wrong_is_refused_naming_the_line_and_writes_nothing(string source, string error)
    {
        using var content = new SimContent(copyShipped: true);
        var src = Path.Combine(content.Root, "bad.events");
        File.WriteAllText(src, source);
        var before = File.ReadAllText(Path.Combine(content.Root, "General", "config_event.json"));

        var (code, _, err) = Run(src, "--content", content.Root);

        // A faulty source gives exit code 1, whereas an unusable command line gives 2.
        Assert.Equal(1, code);
        Assert.Contains(error, err);
        Assert.Equal(before, File.ReadAllText(Path.Combine(content.Root, "General", "config_event.json")));
    }
}
