using System.Diagnostics;

namespace Orvanta.Engine;

/// <summary>
/// Opens a web address in the user's browser. Only absolute http and https addresses are accepted,
/// and the address goes to the platform's opener as one argument, never through a shell.
/// </summary>
public sealed class UrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    public UrlOpener()
        : this(StartProcess)
    {
    }

    /// <summary>For tests: <paramref name="start"/> receives the prepared process instead of running it.</summary>
    public UrlOpener(Func<ProcessStartInfo, bool> start)
    {
        _start = start;
    }

    public static bool IsAllowed(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        // Control characters could confuse the opener program.
        if (url.Any(char.IsControl)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>Opens the address; false (and a log line) when it is refused or the opener could not start.</summary>
    public bool Open(string? url)
    {
        if (!IsAllowed(url, out var uri))
        {
            EngineLog.Shared.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        var psi = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        psi.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            return _start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            EngineLog.Shared.Error($"Could not open the browser: {e.Message}");
            return false;
        }
    }

    public static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }

    private static bool StartProcess(ProcessStartInfo psi)
    {
        using var process = Process.Start(psi);
        return process is not null;
    }
}
