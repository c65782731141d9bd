namespace Orvanta.Sim;

/// <summary>
/// What a table's load check found, in words: the game logs fixed texts ("EventOneD  error2",
/// "Init rand_v") that name no fault; the check's line says what is wrong beside them.
/// </summary>
public static class LoadCheckMeaning
{
    /// <summary>The fault behind a load check's fixed text about <paramref name="field"/>; null when the text is not a known check's.</summary>
    public static string? Describe(string text, string? field)
    {
        var t = text.Trim();
        if (t.Contains(" error") && field is not null && field.Contains(", "))
        {
            var pair = field.Split(", ");
            if (t.StartsWith("EventOneD_a ", StringComparison.Ordinal))
                return $"{pair[0]} is given without {pair[1]} or the other way round: the four appearance texts go together";
            if (t.StartsWith("check_r_type", StringComparison.Ordinal))
                return $"an entry of {pair[0]} and the same entry of {pair[1]} have different numbers of \"~\" parts";
            // One option's entries (fix_k[0]) or the appearance texts: two ~-lists side by side.
            if (t.StartsWith("CheckRand", StringComparison.Ordinal) || t.StartsWith("CheckAction", StringComparison.Ordinal) || t.StartsWith("CheckAppear", StringComparison.Ordinal))
                return $"{pair[0]} and {pair[1]} have different numbers of \"~\" parts";
            return $"the lists {pair[0]} and {pair[1]} have different lengths";
        }
        if (field is not null && field.Contains(", "))
        {
            var pair = field.Split(", ");
            return $"the lists {pair[0]} and {pair[1]} have different lengths";
        }
        return t switch
        {
            "Init type" => "the event is tied to the jobs (type 职业) but its name is not a job",
            "Init rand_v" => "the option has a random check whose amount is 0, so it can never be passed or failed as meant",
            "PD_Buff InitOver" => "the buff's end event is not an event of the event table",
            "PropertyDataOneD Init" => "a part of this composite property is not a property",
            "initOver" => "the job's name or one of its actions has no practice record",
            _ => null,
        };
    }
}
