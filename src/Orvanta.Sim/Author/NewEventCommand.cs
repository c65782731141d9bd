/*
 * Loads compact event sources into two JSON tables of the content folder, one for events and one
 * for texts. Run reads the arguments, parses the sources, checks the event names among themselves
 * and against the table, changes both tables in memory and writes them last, so an error found
 * before that leaves both files as they were. EventRecord builds an event's JSON, and
 * TextWriterTable places its texts. Both tables take new ids from NextId, and Own tells by the id
 * range which records may be overwritten.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Orvanta.Cli;

namespace Orvanta.Sim.Author;

/// <summary>
/// `new-event FILE… [--content DIR]`: writes the events of compact source files into the event table
/// and their texts into the language table, in both languages with their ids. An event already in the
/// table by its name is written over in place, so a source file can be run again after an edit.
/// </summary>
public sealed class NewEventCommand : ISimCommand
{
    // The ids this tool hands out: events and texts alike, clear of the other writers' ranges.
    public const int FirstId = 30000;
    /// <summary>
    /// Inclusive, like FirstId. Narrowing the range would turn records written earlier into foreign
    /// ones: their events would be refused by name and their texts kept instead of updated.
    /// </summary>
    public const int LastId = 49999;

    public int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? content = null;
        var files = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--content" && i + 1 < args.Length)
            {
                content = args[++i];
            }
            else if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                files.Add(args[i]);
            }
            else
            {
                return CliRunner.Refuse(Program.Name, $"unknown or incomplete argument '{args[i]}'", stderr, "new-event");
            }
        }
        content ??= FormatCommand.RepositoryContent(Directory.GetCurrentDirectory());
        if (files.Count == 0 || content is null || !Directory.Exists(Path.Combine(content, "General")))
        {
            return CliRunner.Refuse(Program.Name, files.Count == 0 ? "no source file given" : "no content/General folder (give --content DIR)", stderr, "new-event");
        }

        var events = new List<CompactEvent>();
        // CompactEvent is a record, so its settable members count in its hash. An event must not
        // be changed once it is a key here, or the lookup for the error message below would miss
        // it.
        var sourceOf = new Dictionary<CompactEvent, string>();
        var errors = new List<string>();
        foreach (var f in files)
        {
            if (!File.Exists(f))
            {
                errors.Add($"{f}: no such file");
                continue;
            }
            var found = new List<string>();
            foreach (var e in CompactEventParser.Parse(File.ReadAllText(f), found))
            {
                events.Add(e);
                sourceOf[e] = f;
            }
            errors.AddRange(found.Select(e => f + ": " + e));
        }
        // Events are matched to the table by name, so a second one of the same name in this run
        // would replace the first.
        foreach (var dup in events.GroupBy(e => e.Name).Where(g => g.Count() > 1))
            errors.Add($"event {dup.Key} is written {dup.Count()} times");
        if (errors.Count > 0)
        {
            foreach (var e in errors)
                stderr.WriteLine("error: " + e);
            return 1;
        }

        var eventPath = Path.Combine(content, "General", "config_event.json");
        var textPath = Path.Combine(content, "General", "config_multi_language.json");
        var eventRoot = JsonNode.Parse(File.ReadAllText(eventPath))!.AsObject();
        var textRoot = JsonNode.Parse(File.ReadAllText(textPath))!.AsObject();
        var eventData = eventRoot["data"]!.AsObject();
        var texts = new TextWriterTable(textRoot["data"]!.AsObject());
        var added = 0;
        // A search without a hit gives the default pair, whose Key is null. What remains here are
        // names held by records outside the tool's range; the run stops rather than overwrite
        // them.
        var taken = events.Select(e => (e, id: eventData.FirstOrDefault(p => (string?)p.Value!["name"] == e.Name).Key))
            .Where(x => x.id != null && !Own(x.id)).ToList();
        if (taken.Count > 0)
        {
            foreach (var (e, id) in taken)
                stderr.WriteLine($"error: {sourceOf[e]}: line {e.Line}: the event table already has an event named {e.Name} (record {id}); give this one another name");
            return 1;
        }
        foreach (var e in events)
        {
            var id = eventData.FirstOrDefault(p => (string?)p.Value!["name"] == e.Name).Key;
            if (id == null)
            {
                id = NextId(eventData);
                added++;
            }
            // The record is replaced as a whole, so members added by hand, or a changed weight or
            // priority, are lost when the source is run again.
            eventData[id] = EventRecord(id, e);
            // These tags must equal what EventRecord puts in name, explain and action. An option's
            // Chinese text is its own tag, so equal button texts share one language record.
            texts.Set(e.Name, e.Name, e.TitleEn);
            texts.Set(e.Name + "说明", e.TextZh, e.TextEn);
            foreach (var o in e.Options)
                texts.Set(o.Zh, o.Zh, o.En);
        }

        Write(eventPath, eventRoot);
        Write(textPath, textRoot);
        stdout.WriteLine($"new-event: {events.Count} event(s) written ({added} new), {texts.Added} new text(s), {texts.Kept.Count} text(s) kept as the table has them");
        foreach (var k in texts.Kept)
            stdout.WriteLine("  kept: " + k);
        return 0;
    }

    private static void Write(string path, JsonObject root)
    {
        // The text goes to a temporary file in the same folder and is moved over the table once
        // complete, so a failed write leaves the old table in place. The encoding writes no byte
        // order mark.
        var text = TableFormat.Canonical(root.ToJsonString());
        File.WriteAllText(path + ".tmp", text, new UTF8Encoding(false));
        File.Move(path + ".tmp", path, overwrite: true);
    }

    /// <summary>
    /// An id that is not a number counts as foreign, just like one outside the range.
    /// </summary>
    private static bool Own(string id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is >= FirstId and <= LastId;

    /// <summary>
    /// Gives one above the highest id used in the range, without refilling gaps: 12, 30000 and
    /// 30007 give 30008, and a table with none in range gives 30000. The caller must add its record
    /// before asking again, or it gets the same id.
    /// </summary>
    public static string NextId(JsonObject data)
    {
        var used = data.Select(p => int.TryParse(p.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0)
            .Where(n => n is >= FirstId and <= LastId).DefaultIfEmpty(FirstId - 1).Max();
        if (used >= LastId)
            throw new InvalidOperationException($"no free id left in {FirstId}–{LastId}");
        return (used + 1).ToString(CultureInfo.InvariantCulture);
    }

    private static JsonObject EventRecord(string id, CompactEvent e)
    {
        static string N(double d) => d.ToString(CultureInfo.InvariantCulture);
        var anyCheck = e.Options.Any(o => o.CheckKey != null);
        var anyChance = e.Options.Any(o => o.Entries.Any(x => x.Chance != 100));
        var r = new JsonObject
        {
            ["id"] = id,
            ["weight"] = 10,
            ["priority"] = 1,
            ["name"] = e.Name,
            ["type"] = e.Type,
            ["explain"] = e.Name + "说明",
            ["tx_sp"] = e.Picture,
        };
        // A zero cd or max_time is left out, so "cd 0" has the same effect as no cd at all, while
        // rate is written even at 0.
        if (e.Cd != 0) r["cd"] = e.Cd;
        r["rate"] = e.Rate;
        if (e.MaxTime != 0) r["max_time"] = e.MaxTime;
        r["action"] = new JsonArray(e.Options.Select(o => (JsonNode)o.Zh).ToArray());
        // Makes one string per option in the order of action, so an index means the same option in
        // each column.
        JsonArray Col(Func<CompactOption, string> f) => new(e.Options.Select(o => (JsonNode)f(o)).ToArray());
        // Entries keep one order across these columns. For 声望+20 修为-500@ 金钱$30 an option gets
        // 声望~修为~金钱, 20~-500~30, 0~0~1 and, as scaled is written as 0, 1~0~1.
        r["fix_k"] = Col(o => string.Join("~", o.Entries.Select(x => x.Key)));
        r["fix_v"] = Col(o => string.Join("~", o.Entries.Select(x => N(x.Amount))));
        r["fix_type"] = Col(o => string.Join("~", o.Entries.Select(x => N(x.Kind))));
        r["fix4Unlv"] = Col(o => string.Join("~", o.Entries.Select(x => x.Scaled ? "0" : "1")));
        // One option with a check brings these columns in for the whole event; options without one
        // hold their place with 无 and 0, so the indexes still line up.
        if (anyCheck)
        {
            r["rand_k"] = Col(o => o.CheckKey ?? "无");
            r["rand_v"] = Col(o => o.CheckKey == null ? "0" : N(o.CheckAmount));
            r["rand4Unlv"] = Col(_ => "1");
            r["rand4UnLvSum"] = Col(_ => "0");
            r["rand_jj_fix"] = new JsonArray(e.Options.Select(_ => (JsonNode)0.0).ToArray());
            r["f_r_type"] = Col(o => string.Join("~", o.Entries.Select(x => x.OnFailure ? "1" : "0")));
        }
        if (anyChance)
            r["f_rand"] = Col(o => string.Join("~", o.Entries.Select(x => N(x.Chance))));
        if (e.Options.Any(o => o.Hidden))
            r["a_UnshowDetail"] = new JsonArray(e.Options.Select(o => (JsonNode)o.Hidden).ToArray());
        if (e.ShuffleOptions)
            r["is_rand_show_a"] = true;
        // Requirements belong to the event and not to an option, hence plain strings instead of
        // arrays: 境界>=3 年龄<60 gives 境界~年龄, 3~60 and 2~4.
        if (e.When.Count > 0)
        {
            r["a_fix_k"] = string.Join("~", e.When.Select(w => w.Key));
            r["a_fix_v"] = string.Join("~", e.When.Select(w => N(w.Amount)));
            r["a_fix_type"] = string.Join("~", e.When.Select(w => N(w.Kind)));
            r["a_fix4Unlv"] = string.Join("~", e.When.Select(_ => "1"));
        }
        return r;
    }

    /// <summary>The language table as the tool writes it: a tag it gave out is written over, any other tag is kept.</summary>
    private sealed class TextWriterTable(JsonObject data)
    {
        /// <summary>
        /// Leads from a tag to its record's id. Where a tag repeats, the first record is used;
        /// records without a tag fall together under the empty one.
        /// </summary>
        private readonly Dictionary<string, string> _byTag = data
            .GroupBy(p => (string?)p.Value!["tag"] ?? "").ToDictionary(g => g.Key, g => g.First().Key);

        public int Added { get; private set; }
        public List<string> Kept { get; } = new();

        public void Set(string tag, string zh, string en)
        {
            if (_byTag.TryGetValue(tag, out var id))
            {
                var r = data[id]!.AsObject();
                if (Own(id))
                {
                    (r["china"], r["english"]) = (zh, en);
                }
                else if ((string?)r["china"] != zh || (string?)r["english"] != en)
                {
                    // Reports the table's wording, not the source's, so the operator sees which
                    // text stays in force.
                    Kept.Add($"{tag}: \"{r["china"]}\" / \"{r["english"]}\"");
                }
                return;
            }
            id = NextId(data);
            // The table and the index must both learn of the record at once: NextId reads the used
            // ids from data, and a later text with the same tag has to find this one through
            // _byTag.
            data[id] = new JsonObject { ["id"] = id, ["tag"] = tag, ["china"] = zh, ["english"] = en };
            _byTag[tag] = id;
            Added++;
        }
    }
}
