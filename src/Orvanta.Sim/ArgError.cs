namespace Orvanta.Sim;

/// <summary>The one-line message of a command line that cannot be used: the argument and what it needs.</summary>
public static class ArgError
{
    /// <summary>
    /// What is wrong with <paramref name="args"/>[<paramref name="i"/>]: an unknown option, an option
    /// without its value, or a value it cannot take (<paramref name="needs"/> names what each option takes).
    /// </summary>
    public static string Describe(string[] args, int i, IReadOnlyDictionary<string, string> needs)
    {
        var a = args[i];
        if (!needs.TryGetValue(a, out var need))
            return $"unknown argument '{a}'";
        if (need.Length == 0)
            return $"'{a}' cannot be used here";
        if (i + 1 >= args.Length)
            return $"{a} needs {need}";
        return $"{a} needs {need}, not '{args[i + 1]}'";
    }

    /// <summary>An error for a path that cannot serve as what the option needs, or null when it can.</summary>
    public static string? FolderProblem(string option, string path)
    {
        if (File.Exists(path))
            return $"{option} {path} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option} {path} cannot be made: {e.Message}";
        }
    }

    /// <summary>An error for a path that cannot be written as a file, or null when it can.</summary>
    public static string? FileProblem(string option, string path)
    {
        if (Directory.Exists(path))
            return $"{option} {path} is a folder, not a file";
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir) && File.Exists(dir))
            return $"{option} {path}: {dir} is a file, not a folder";
        return null;
    }
}
