namespace Orvanta.Core;

/// <summary>One table file: its path under the content folder, the class of its records and what it holds.</summary>
public sealed record TableFile(string File, Type Record, string Holds)
{
    /// <summary>The file's name without its folder, as the content folder lists it.</summary>
    public string Name => Path.GetFileName(File);
}
