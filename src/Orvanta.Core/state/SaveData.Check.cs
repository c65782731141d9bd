namespace Orvanta.Core;

public partial class SaveData
{
    /// <summary>The last year whose day numbers still fit, with room for a long life after it.</summary>
    public const int MaxYear = 1_000_000;

    /// <summary>The fastest game speed (days per clock step).</summary>
    public const int MaxSpeed = 100;

    /// <summary>
    /// Checks a save read from a file against the loaded tables before it is played: what can be
    /// dropped safely is dropped with one line each in <paramref name="dropped"/>; gives the reason
    /// when the save cannot be repaired into a playable state.
    /// </summary>
    internal string? Repair(List<string> dropped)
    {
        if (m_oTimeD.uYear > MaxYear)
        {
            return $"m_oTimeD: year {m_oTimeD.uYear} is past {MaxYear}";
        }

        if (m_oPlayer.Repair(dropped) is { } problem)
        {
            return problem;
        }

        DropUnknownEvents(dic_event, "dic_event", dropped);
        DropUnknownEvents(dic_remove_event, "dic_remove_event", dropped);
        foreach (var (k, v) in rand_e_save.Where(p => p.Value.type == Rand_E_Save.TypeEvent && Tbl.Event.getD4Name(p.Key) is null).ToList())
        {
            rand_e_save.Remove(k);
            dropped.Add($"rand_e_save: unknown event '{v.name}' dropped");
        }

        if (time_speed is < 0 or > MaxSpeed)
        {
            dropped.Add($"time_speed: {time_speed} set to 1");
            time_speed = 1;
        }

        return null;
    }

    private static void DropUnknownEvents<T>(Dictionary<string, T> dic, string member, List<string> dropped)
    {
        foreach (var k in dic.Keys.Where(k => Tbl.Event.getD4Name(k) is null).ToList())
        {
            dic.Remove(k);
            dropped.Add($"{member}: unknown event '{k}' dropped");
        }
    }
}
