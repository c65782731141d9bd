namespace Orvanta.Core;

/// <summary>What a line of the chronicle tells; the numbers are written in the file, so they never change.</summary>
public enum ChronicleKind
{
    Year = 0,
    Breakthrough = 1,
    ActionLevel = 2,
    EventAnswered = 3,
    BuffGained = 4,
    BuffLost = 5,
}
