/*
 * Builds one good save, then in a loop damages its export, imports it and checks the outcome. A
 * refusal must leave the file and the life in memory as they were; an accepted save must load and
 * play a day, after which the original is put back for the next case. Mutate picks where the
 * damage goes: the finished line, the save's bytes, or through MutateNode a single node of its
 * JSON tree.
 */
using System.Text;
using System.Text.Json.Nodes;
using Orvanta.Core;
using Xunit.Abstractions;
using static Orvanta.Game.Tests.ExchangeKit;

namespace Orvanta.Game.Tests;

/// <summary>
/// Mutated exports (truncations, bit flips, wrong types, unknown names, huge numbers, removed
/// members) never crash the importer and never replace the save unless the result is a save the
/// game loads and plays. The full run is tools/faults/fuzz-import.sh (ORVANTA_IMPORT_FUZZ cases).
/// </summary>
[Collection(FlowCollection.Name)]
public class LifeImportFuzzTests(ITestOutputHelper output)
{
    public const string CasesVariable = "ORVANTA_IMPORT_FUZZ";

    private static readonly DateTime Now = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void Mutated_exports_never_crash_the_import_nor_replace_the_save_with_a_bad_one()
    {
        // An unset or unreadable variable gives 400 cases.
        var cases = int.TryParse(Environment.GetEnvironmentVariable(CasesVariable), out var n) ? n : 400;
        using var f = new GameFixture();
        f.Choose("农夫");
        // Money and an event put entries in the save's tables, so the mutations have those to hit
        // as well.
        f.Player.SetDicNum("金钱", 12);
        SaveData.GI()!.AddEvent("村口老者", 2);
        SaveData.Save(null, null, false);
        var original = SaveBytes;
        var json = JsonNode.Parse(original)!.AsObject();
        var line = Export(original);
        // The fixed seed repeats the same draws on each run, so a failing case number can be met
        // again; the positions also depend on the save's length.
        var random = new Random(20261225);
        var outcomes = new SortedDictionary<string, int>();

        for (var i = 0; i < cases; i++)
        {
            var (kind, text) = Mutate(random, line, json);
            var current = SaveData.GI();
            var result = LifeImporter.Import(text, Now);
            var outcome = result.Ok ? "accepted" : result.Refusal!.Key;
            outcomes[kind + " → " + outcome] = outcomes.GetValueOrDefault(kind + " → " + outcome) + 1;
            if (result.Ok)
            {
                // Accepted: the file is a save the game loads and plays a day of.
                var loaded = SaveData.Load(null);
                Assert.True(loaded is not null, $"case {i} ({kind}) accepted a save that does not load");
                SaveData.SetCurrent(loaded);
                MaTime.GI().NextDays(1, null, null);
                // The imported save and the day played on it are undone on disk and in memory, and
                // the backup is removed, so cases do not build on one another.
                SaveFile.Write(SavePath, original);
                SaveData.SetCurrent(SaveData.Load(null)!);
                File.Delete(result.BackupPath);
            }
            else
            {
                Assert.True(original.AsSpan().SequenceEqual(SaveBytes), $"case {i} ({kind}) refused as {result.Refusal} but changed the save");
                Assert.Same(current, SaveData.GI());
            }
        }

        var refused = outcomes.Where(o => !o.Key.EndsWith("accepted")).Sum(o => o.Value);
        // The two zeros are literals: a crash or a bad save would have ended the test before this
        // line.
        output.WriteLine($"import fuzz: {cases} mutated exports, {refused} refused, {cases - refused} accepted and played, 0 crashes, 0 bad saves written");
        foreach (var (k, v) in outcomes) output.WriteLine($"  {k}: {v}");
    }

    private static (string Kind, string Text) Mutate(Random r, string line, JsonObject save)
    {
        // Draws 0 to 3 damage raw text or bytes; 4 to 7 fall to the default, so half the cases
        // change the JSON tree.
        switch (r.Next(8))
        {
            case 0:
                // Next leaves out the upper bound, so at least one character is cut, and a draw of
                // 0 gives an empty text.
                return ("truncated line", line[..r.Next(line.Length)]);
            case 1:
                var bytes = Encoding.UTF8.GetBytes(line);
                // One to three flips, each of one bit in a random byte. Bytes that are no longer
                // valid UTF-8 become replacement characters when decoded below.
                for (var k = r.Next(1, 4); k > 0; k--) bytes[r.Next(bytes.Length)] ^= (byte)(1 << r.Next(8));
                return ("bit flips in the line", Encoding.UTF8.GetString(bytes));
            case 2:
                var body = Encoding.UTF8.GetBytes(save.ToJsonString());
                // Unlike the flips in the line, these bytes go to Export undecoded, so invalid
                // UTF-8 reaches the importer.
                for (var k = r.Next(1, 4); k > 0; k--) body[r.Next(body.Length)] ^= (byte)(1 << r.Next(8));
                return ("bit flips in the save (checksum fitted)", Export(body));
            case 3:
                var whole = Encoding.UTF8.GetBytes(save.ToJsonString());
                return ("truncated save (checksum fitted)", Export(whole[..r.Next(whole.Length)]));
            default:
                // The tree is shared by all cases, so the change is made on a clone.
                var copy = save.DeepClone().AsObject();
                var kind = MutateNode(r, copy);
                return (kind + " (checksum fitted)", Export(Encoding.UTF8.GetBytes(copy.ToJsonString())));
        }
    }

    /// <summary>
    /// Besides huge values there are the first integers outside the int range on either side, a
    /// fraction and a negative. MutateNode clones the one it picks, because a JsonNode can have
    /// only one parent and a second use would throw.
    /// </summary>
    private static readonly JsonNode?[] Huge = [1e308, -1e308, 1e20, 2147483648L, -2147483649L, 9.9e15, 0.5, -1];

    private static string MutateNode(Random r, JsonObject root)
    {
        // The root is not collected, so a target has a parent to be replaced in or removed from.
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var target = nodes[r.Next(nodes.Count)];
        var parent = target.Parent;
        var kindOf = r.Next(5);
        JsonNode? replacement = kindOf switch
        {
            0 => r.Next(4) switch { 0 => "text", 1 => true, 2 => new JsonArray(1, 2), _ => new JsonObject { ["x"] = 1 } },
            1 => "未知" + r.Next(1000),
            2 => Huge[r.Next(Huge.Length)]?.DeepClone(),
            3 => null,
            _ => null,
        };
        var kind = kindOf switch { 0 => "wrong type", 1 => "unknown name", 2 => "huge number", 3 => "null", _ => "removed member" };
        // Half the unknown names drawn for an object member rename its key and keep its value; the
        // others replace the value.
        if (kindOf == 1 && parent is JsonObject renamed && r.Next(2) == 0)
        {
            // An unknown name as a key: a job, buff, property or event the tables do not know.
            var key = target.GetPropertyName();
            // The key is read before Remove, since a detached node has no property name, and
            // Remove frees the target to be added again under the new key.
            renamed.Remove(key);
            renamed["未知" + r.Next(1000)] = target;
            return "unknown key";
        }

        switch (parent)
        {
            case JsonObject o:
                var name = target.GetPropertyName();
                // Kinds 3 and 4 both have a null replacement; only this test tells a removed
                // member from one set to JSON null.
                if (kindOf == 4) o.Remove(name);
                else o[name] = replacement;
                break;
            case JsonArray a:
                var at = target.GetElementIndex();
                if (kindOf == 4) a.RemoveAt(at);
                else a[at] = replacement;
                break;
        }

        return kind;
    }

    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a,
            _ => [],
        };
        foreach (var c in children)
        {
            // A JSON null has no node object, so it could not be asked for its parent or name
            // later.
            if (c is null) continue;
            into.Add(c);
            Collect(c, into);
        }
    }
}
