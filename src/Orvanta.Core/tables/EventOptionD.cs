namespace Orvanta.Core;

/// <summary>
/// One option of an event with every per-option column read at its index: missing entries of the
/// optional columns read as empty, 0 or false, and the "~"-lists are split and parsed.
/// </summary>
public class EventOptionD : ModifierList
{
    public int Index { get; init; }

    /// <summary>The button key of the option, line breaks removed.</summary>
    public string Action { get; init; } = "";

    /// <summary>The raw random-check key text; null when the option's entry is missing.</summary>
    public string? RandKeyText { get; init; }

    /// <summary>True when the option rolls a random check (its key is neither empty nor "无").</summary>
    public bool HasRandCheck => !string.IsNullOrEmpty(RandKeyText) && RandKeyText != "无";

    /// <summary>Split check keys, amounts and flags; null when <see cref="RandKeyText"/> is null.</summary>
    public List<string>? RandKeys { get; init; }
    public List<double>? RandAmounts { get; init; }
    public List<double>? RandFlags { get; init; }

    /// <summary>"1" scales the check amounts with the cumulative curve.</summary>
    public string RandSum { get; init; } = "";
    public double RandJJFix { get; init; }

    /// <summary>Per entry: 1 applies on a failed check, 0 on success; null when the option has none.</summary>
    public List<double>? FailMarks { get; init; }

    /// <summary>Per entry chance in percent; null when every entry happens.</summary>
    public List<double>? Chances { get; init; }

    public bool UnshowDetail { get; init; }
    public double SkipAds { get; init; }
}
