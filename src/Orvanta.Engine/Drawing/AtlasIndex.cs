/*
 * Turns the JSON sprite table of one atlas page into a lookup from sprite name to pixel rectangle,
 * nine-slice insets and page number. Parse is the way in, as the constructor is private: it checks
 * the text, fills a map and hands it over, and nothing here changes the map afterwards.
 * AtlasPixels.DecodeAll passes the count of pages decoded so far as the page number.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Orvanta.Engine;

/// <summary>The sprite table of an atlas: <c>{ "sprites": { "name": { "x", "y", "w", "h", "border": [l, t, r, b] } } }</c>.</summary>
public sealed class AtlasIndex
{
    private readonly Dictionary<string, AtlasSprite> _sprites;

    private AtlasIndex(Dictionary<string, AtlasSprite> sprites)
    {
        _sprites = sprites;
    }

    public IReadOnlyCollection<string> Names => _sprites.Keys;

    public IEnumerable<AtlasSprite> Sprites => _sprites.Values;

    public int Count => _sprites.Count;

    /// <summary>
    /// On false the sprite is null in spite of its non-null type, so check the result first.
    /// </summary>
    public bool TryGet(string name, out AtlasSprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public AtlasSprite? Get(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>Reads the table; <paramref name="source"/> names the file in error messages; sprites get <paramref name="page"/>.</summary>
    public static AtlasIndex Parse(string json, string source = "atlas.json", int page = 0)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: not valid JSON ({e.Message})", e);
        }
        using (doc)
        {
            if (!doc.RootElement.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{source}: no \"sprites\" object");
            // Ordinal keys make names that differ only in case two separate sprites.
            var map = new Dictionary<string, AtlasSprite>(StringComparer.Ordinal);
            foreach (var entry in sprites.EnumerateObject())
            {
                var e = entry.Value;
                // TryGetInt32 is false for a number such as 1.5 or one beyond the int range, so
                // those fail with the same message as a missing field.
                int Read(string field)
                {
                    if (!e.TryGetProperty(field, out var v) || !v.TryGetInt32(out var n))
                        throw new FormatException($"{source}: sprite \"{entry.Name}\", field \"{field}\": missing or not an integer");
                    return n;
                }
                var rect = new Rectangle(Read("x"), Read("y"), Read("w"), Read("h"));
                // Without a border the insets stay 0, which makes AtlasSprite.IsSliced false.
                int l = 0, t = 0, r = 0, b = 0;
                if (e.TryGetProperty("border", out var border))
                {
                    if (border.ValueKind != JsonValueKind.Array || border.GetArrayLength() != 4)
                        throw new FormatException($"{source}: sprite \"{entry.Name}\", field \"border\": needs four integers");
                    l = border[0].GetInt32();
                    t = border[1].GetInt32();
                    r = border[2].GetInt32();
                    b = border[3].GetInt32();
                }
                // EnumerateObject yields a repeated JSON name each time it occurs, so TryAdd is
                // what detects the duplicate.
                if (!map.TryAdd(entry.Name, new AtlasSprite(entry.Name, rect, l, t, r, b, page)))
                    throw new FormatException($"{source}: sprite \"{entry.Name}\" appears twice");
            }
            return new AtlasIndex(map);
        }
    }
}
