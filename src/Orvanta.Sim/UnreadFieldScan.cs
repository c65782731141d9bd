using System.Text.Json;
using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// Finds members of table records that no record field reads: the reader ignores them, so a
/// misspelt field would otherwise pass silently.
/// </summary>
public static class UnreadFieldScan
{
    // Members a table file may carry that the game leaves unread on purpose.
    private static readonly HashSet<(string File, string Member)> Ignored =
    [
        (EventG.FileName, "auto_a_idx"),
    ];

    /// <summary>One line per unread member: file, record id and member name.</summary>
    public static List<string> Scan(string contentRoot)
    {
        var found = new List<string>();
        foreach (var (file, record, _) in TableFiles.All)
        {
            var path = Path.Combine(contentRoot, file.TrimStart('/'));
            if (!File.Exists(path))
            {
                continue;
            }

            var known = JsonRules.Compact.GetTypeInfo(record).Properties.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }

                foreach (var entry in data.EnumerateObject())
                {
                    if (entry.Value.ValueKind != JsonValueKind.Object)
                    {
                        continue;
                    }

                    foreach (var member in entry.Value.EnumerateObject())
                    {
                        if (!known.Contains(member.Name) && !Ignored.Contains((file, member.Name)))
                        {
                            found.Add($"{file}: record {entry.Name}: field '{member.Name}' is not read by the game");
                        }
                    }
                }
            }
            catch (JsonException)
            {
                // A file that does not parse is reported by the start-up itself.
            }
        }

        return found;
    }
}
