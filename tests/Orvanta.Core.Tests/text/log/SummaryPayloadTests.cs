using System.Text.Json;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// A summary line carries its record as JSON written by hand for speed; a reader (the link click,
/// a reloaded log) parses it with the game's JSON rules, so it must be exactly what those rules write.
/// </summary>
public class SummaryPayloadTests
{
    public static TheoryData<string, string, bool, double[]> Records => new()
    {
        { "农夫", "行动", false, [75] },
        { "打坐", "机缘", true, [0.1 + 0.2, -3, 1e20, 1.0 / 3] },
        { "a\"b\\c/<>&'\n\t\u0001", "", false, [] },
        { "🌙 月", "加成", true, [-0.5, 0, 123456789.125] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Hand_written_payload_equals_what_the_json_rules_write(string name, string type, bool full, double[] values)
    {
        var r = new MidTextHB_C(name, type) { isFullExp = full };
        for (var i = 0; i < values.Length; i++)
            r.AddOne(i % 2 == 0 ? "金钱" + i : "key \"" + i, values[i]);

        Assert.Equal(JsonSerializer.Serialize(r, JsonRules.Compact), r.ToJson());
        Assert.Equal(r.ToJson(), r.ToJson());
    }

    /// <summary>The hand-written payload knows these members; a new one must be written there too.</summary>
    [Fact]
    public void The_payload_writer_knows_every_member_of_the_record()
    {
        var members = typeof(MidTextHB_C).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
            .Select(f => f.Name).Order();

        Assert.Equal(["dic", "isFullExp", "json_type", "name", "type"], members);
    }

    [Fact]
    public void Members_left_empty_by_a_reader_are_left_out_as_the_rules_do()
    {
        var r = JsonSerializer.Deserialize<MidTextHB_C>("{}", JsonRules.Compact)!;
        r.name = null!;
        r.dic = null!;

        Assert.Equal(JsonSerializer.Serialize(r, JsonRules.Compact), r.ToJson());
    }
}
