using System.Globalization;

namespace Orvanta.Core;

/// <summary>
/// One condition of the life tables, written as a short text: "境界>=3" (a property or a derived
/// number of <see cref="LifeFacts"/>; operators &gt;= &lt;= &gt; &lt; = !=), "职业:农夫>=5" (a
/// job's level), "事件:飞升" (an event met this life), "天赋:家境殷实", "结局:羽化登仙", "通关"; a
/// leading "!" turns any of them round.
/// </summary>
public sealed class LifeCondition
{
    public const string JobPrefix = "职业:";
    public const string EventPrefix = "事件:";
    public const string TalentPrefix = "天赋:";
    public const string EndingPrefix = "结局:";
    public const string CompletedWord = "通关";

    private static readonly string[] Operators = [">=", "<=", "!=", ">", "<", "="];

    public string Text { get; private init; } = "";
    public bool Not { get; private init; }

    /// <summary>"number", "job", "event", "talent", "ending" or "completed".</summary>
    public string Kind { get; private init; } = "";

    /// <summary>The name the condition reads (property, job, event, talent or ending).</summary>
    public string Key { get; private init; } = "";

    public string Op { get; private init; } = "";
    public double Value { get; private init; }

    /// <summary>Parses <paramref name="text"/>; a text that says nothing readable throws <see cref="FormatException"/>.</summary>
    public static LifeCondition Parse(string text)
    {
        var s = text.Trim();
        var not = s.StartsWith('!');
        if (not) s = s[1..].Trim();
        if (s.Length == 0) throw new FormatException($"empty condition '{text}'");
        if (s == CompletedWord) return new LifeCondition { Text = text, Not = not, Kind = "completed" };
        foreach (var (prefix, kind) in new[] { (EventPrefix, "event"), (TalentPrefix, "talent"), (EndingPrefix, "ending") })
        {
            if (!s.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var name = s[prefix.Length..].Trim();
            if (name.Length == 0) throw new FormatException($"'{text}' names no {kind}");
            return new LifeCondition { Text = text, Not = not, Kind = kind, Key = name };
        }

        var isJob = s.StartsWith(JobPrefix, StringComparison.Ordinal);
        if (isJob) s = s[JobPrefix.Length..];
        foreach (var op in Operators)
        {
            var at = s.IndexOf(op, StringComparison.Ordinal);
            if (at <= 0) continue;
            var key = s[..at].Trim();
            var num = s[(at + op.Length)..].Trim();
            if (!double.TryParse(num, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                throw new FormatException($"'{text}': '{num}' is not a number");
            return new LifeCondition { Text = text, Not = not, Kind = isJob ? "job" : "number", Key = key, Op = op, Value = v };
        }

        throw new FormatException($"'{text}' is neither a comparison (such as 境界>=3) nor 事件:, 天赋:, 结局: or 通关");
    }

    public bool Holds(LifeFacts f)
    {
        var r = Kind switch
        {
            "completed" => f.Completed,
            "event" => f.Events.Contains(Key),
            "talent" => f.Talents.Contains(Key),
            "ending" => f.Ending == Key,
            "job" => Compare(f.Jobs.GetValueOrDefault(Key)),
            _ => Compare(f.Number(Key)),
        };
        return r != Not;
    }

    private bool Compare(double x) => Op switch
    {
        ">=" => x >= Value,
        "<=" => x <= Value,
        ">" => x > Value,
        "<" => x < Value,
        "=" => Math.Abs(x - Value) < 1e-9,
        _ => Math.Abs(x - Value) >= 1e-9,
    };
}
