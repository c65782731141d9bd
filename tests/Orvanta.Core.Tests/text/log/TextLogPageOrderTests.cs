using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// The page after a run of log calls: message lines in the order written, then the summary lines
/// sorted by name and kind, whatever order the calls came in.
/// </summary>
public class TextLogPageOrderTests
{
    // Steps: "S text" a message line, "H key value name kind [full]" a summary change, "E" the end of
    // a step, "C" a new page, "M n" the most lines kept, "L line|line" lines set from outside.
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        {
            "a message written after the summary lines moves back in front at the next change",
            ["H 金钱 1 采药 行动", "E", "S 突破", "H 修为 2 打坐 行动", "E"],
            ["突破", "打坐：修为 + 2", "采药：金钱 + 1"]
        },
        {
            "until the next change it stands below them",
            ["H 金钱 1 采药 行动", "E", "S 突破", "S 自动"],
            ["采药：金钱 + 1", "突破", "自动"]
        },
        {
            "a change to an existing line also moves the later messages",
            ["S 周", "H 金钱 1 采药 行动", "E", "S 突破", "H 金钱 2 采药 行动", "E"],
            ["周", "突破", "采药：金钱 + 3"]
        },
        {
            "new lines take their sorted place among the others",
            ["H 金钱 1 采药 行动", "H 金钱 1 采药 机缘", "H 修为 1 打坐 行动", "H 金钱 1 打坐 机缘", "E"],
            ["打坐机缘：金钱 + 1", "打坐：修为 + 1", "采药机缘：金钱 + 1", "采药：金钱 + 1"]
        },
        {
            "a new page starts empty and sorts afresh",
            ["H 金钱 1 采药 行动", "S 突破", "C", "S 第2周", "H 修为 1 打坐 行动", "E", "S 又"],
            ["第2周", "打坐：修为 + 1", "又"]
        },
        {
            "a full log drops the oldest message above the summary lines first",
            ["M 3", "S a", "S b", "H 金钱 1 采药 行动", "E", "S c", "S d"],
            ["采药：金钱 + 1", "c", "d"]
        },
        {
            "then the oldest below them, and the next change still sorts them",
            ["M 3", "H 金钱 1 采药 行动", "H 修为 1 打坐 行动", "S c", "S d", "H 金钱 1 打坐 行动", "E"],
            ["d", "打坐：修为 + 1 金钱 + 1", "采药：金钱 + 1"]
        },
        {
            "lines set from outside in any order are sorted at the next change and keep summing",
            ["H 金钱 1 采药 行动", "H 修为 1 打坐 行动", "S x", "L reverse", "H 金钱 2 采药 行动", "S y", "H 金钱 1 打坐 行动", "E"],
            ["x", "y", "打坐：修为 + 1 金钱 + 1", "采药：金钱 + 3"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_page_after_the_steps(string what, string[] steps, string[] page)
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        RulesWorld.Reset();
        var log = new MainMidText();

        foreach (var step in steps)
            Apply(log, step);

        Assert.True(page.SequenceEqual(log.getPlainLines()), what + ": " + string.Join(" | ", log.getPlainLines()));
    }

    /// <summary>
    /// Long seeded runs against the page a full rewrite at every change gives (every line read back,
    /// the summary lines sorted below the rest): the same lines, with the same mark-up, at every step.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 6)]
    [InlineData(3, 12)]
    public void Seeded_runs_give_the_page_of_a_full_rewrite(int seed, int maxLines)
    {
        using var fx = new CoreFixture();
        ExplainWorld.Start(fx);
        RulesWorld.Reset();
        var log = new MainMidText { MaxLines = maxLines };
        var rewrite = new RewrittenPage(maxLines);
        var random = new Random(seed);
        string[] keys = ["金钱", "修为", "人脉"];
        string[] names = ["打坐", "采药", "农夫"];
        string[] kinds = ["行动", "机缘"];

        for (var i = 0; i < 600; i++)
        {
            var roll = random.Next(100);
            if (roll < 60)
            {
                var (k, v, n, t) = (keys[random.Next(3)], random.Next(-3, 6), names[random.Next(3)], kinds[random.Next(2)]);
                log.AddHB(k, v, n, t, false);
                rewrite.AddHB(k, v, n, t);
            }
            else if (roll < 75)
            {
                log.AddHB_End();
            }
            else if (roll < 92)
            {
                log.AddS("m" + i);
                rewrite.AddS("m" + i);
            }
            else if (roll < 96)
            {
                log.Clear();
                rewrite.Clear();
            }
            else
            {
                var lines = log.Lines.Reverse().ToList();
                log.SetLines(lines);
                rewrite.Set(lines);
            }

            Assert.Equal(rewrite.Lines(), log.Lines);
        }
    }

    private static void Apply(MainMidText log, string step)
    {
        var p = step.Split(' ');
        switch (p[0])
        {
            case "S":
                log.AddS(p[1]);
                break;
            case "H":
                log.AddHB(p[1], double.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), p[3], p[4], p.Length > 5);
                break;
            case "E":
                log.AddHB_End();
                break;
            case "C":
                log.Clear();
                break;
            case "M":
                log.MaxLines = int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture);
                break;
            case "L":
                log.SetLines(log.Lines.Reverse().ToList());
                break;
            default:
                throw new ArgumentException("unknown step " + step);
        }
    }

    /// <summary>
    /// The page as a full rewrite keeps it: every change reads every line back and sorts the summary
    /// lines below the rest. A line set from outside is only known for a summary line once a change
    /// has read it; until then a full log may drop it like a message.
    /// </summary>
    private sealed class RewrittenPage(int maxLines)
    {
        private readonly List<(string text, MidTextHB_C? record)> _lines = [];

        public List<string> Lines() => _lines.Select(l => l.record?.toURLString() ?? l.text).ToList();

        public void AddS(string s)
        {
            _lines.Add((UI_Fun.getAddS(s), null));
            while (maxLines > 0 && _lines.Count > maxLines)
            {
                var oldest = _lines.FindIndex(l => l.record == null);
                if (oldest < 0)
                    break;
                _lines.RemoveAt(oldest);
            }
        }

        public void Clear() => _lines.Clear();

        public void Set(IEnumerable<string> lines)
        {
            _lines.Clear();
            _lines.AddRange(lines.Select(l => (l, (MidTextHB_C?)null)));
        }

        public void AddHB(string k, double v, string n, string t)
        {
            var read = _lines.Select(l => (l.text, record: l.record ?? MainMidText.ReadRecord(l.text))).ToList();
            var records = read.Where(l => l.record != null).Select(l => l.record!).ToList();
            var match = records.FirstOrDefault(r => r.isSame(n, t));
            if (match == null)
            {
                match = new MidTextHB_C(n, t);
                records.Add(match);
            }

            match.isFullExp = false;
            match.AddOne(k, v);
            _lines.Clear();
            _lines.AddRange(read.Where(l => l.record == null));
            _lines.AddRange(records
                .OrderBy(r => r.name, StringComparer.Ordinal)
                .ThenBy(r => r.type, StringComparer.Ordinal)
                .Select(r => ("", (MidTextHB_C?)r)));
        }
    }
}
