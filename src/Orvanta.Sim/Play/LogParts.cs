namespace Orvanta.Sim;

/// <summary>The text log of a run played in parts: each part in a temporary file of its own, joined in life order at the end.</summary>
public static class LogParts
{
    public static string NewPart() => Path.Combine(Path.GetTempPath(), "orvanta-sim-log-" + Guid.NewGuid().ToString("N") + ".txt");

    public static void Join(string logPath, string[] parts)
    {
        var full = Path.GetFullPath(logPath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var output = File.Create(full);
        foreach (var part in parts)
        {
            using var input = File.OpenRead(part);
            input.CopyTo(output);
        }
    }

    public static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
