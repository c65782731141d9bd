using System.Text.Json;
using SkiaSharp;

namespace Orvanta.ArtGen;

/// <summary>
/// Which portraits to draw: every name of the portrait table, a child ("-1") and an adult
/// ("-2") picture each, with the sex and charm band of the row that lists it; and the
/// pictures that events name.
/// </summary>
public static class PortraitSet
{
    public sealed record Entry(string Name, bool Male, float Charm);

    public static List<Entry> Read(string tableFile)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(tableFile),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var data = doc.RootElement.GetProperty("data");
        var rows = data.ValueKind == JsonValueKind.Array
            ? data.EnumerateArray().ToList()
            : data.EnumerateObject().Select(p => p.Value).ToList();
        var seen = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            int min = row.TryGetProperty("min", out var a) ? a.GetInt32() : 25;
            int max = row.TryGetProperty("max", out var b) ? b.GetInt32() : 101;
            bool male = row.TryGetProperty("is_male", out var m) && m.ValueKind == JsonValueKind.True;
            float charm = Math.Clamp(((min + Math.Min(max, 101)) / 2f - 25f) / 75f, 0f, 1f);
            if (!row.TryGetProperty("list_tx_n", out var names))
            {
                continue;
            }

            foreach (var n in names.EnumerateArray())
            {
                string name = n.GetString() ?? "";
                // A name listed by two rows keeps the first: one picture per name.
                if (name.Length > 0 && !seen.ContainsKey(name))
                {
                    seen[name] = new Entry(name, male, charm);
                }
            }
        }

        return seen.Values.ToList();
    }

    /// <summary>Every picture name that events ask for (their "tx_sp"), in file order.</summary>
    public static List<string> EventPictures(string eventFile)
    {
        var names = new List<string>();
        if (!File.Exists(eventFile))
        {
            return names;
        }

        using var doc = JsonDocument.Parse(File.ReadAllText(eventFile),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        Collect(doc.RootElement, names);
        return names.Distinct(StringComparer.Ordinal).ToList();
    }

    private static void Collect(JsonElement e, List<string> into)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                if (p.Name == "tx_sp" && p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is { Length: > 0 } n)
                {
                    into.Add(n);
                }
                else
                {
                    Collect(p.Value, into);
                }
            }
        }
        else if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray())
            {
                Collect(item, into);
            }
        }
    }

    public static List<SpriteArt> Draw(IEnumerable<Entry> entries, IEnumerable<string> eventPictures, SKTypeface font,
        ISet<string> taken)
    {
        var list = new List<SpriteArt>();
        foreach (var e in entries)
        {
            var look = PortraitLook.For(e.Name, e.Male, e.Charm);
            list.Add(SpriteArt.Plain(e.Name + "-1", PortraitArt.Draw(look, child: true)));
            list.Add(SpriteArt.Plain(e.Name + "-2", PortraitArt.Draw(look, child: false)));
        }

        // An event may name a portrait picture or an interface sprite itself: nothing to draw then.
        var events = new EventArt(font);
        var drawn = list.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var name in eventPictures)
        {
            if (!drawn.Contains(name) && !taken.Contains(name))
            {
                list.Add(SpriteArt.Plain(name, events.Draw(name)));
                drawn.Add(name);
            }
        }

        return list;
    }
}
