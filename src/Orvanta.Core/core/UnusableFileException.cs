namespace Orvanta.Core;

/// <summary>A file that is there but must not be used as it is: special, empty, oversized or not UTF-8. Kept aside like a damaged one.</summary>
public sealed class UnusableFileException(string path, string problem) : IOException(path + " " + problem)
{
    /// <summary>What is wrong, without the path ("has invalid UTF-8 at byte 12").</summary>
    public string Problem { get; } = problem;
}
