using System.Diagnostics;

namespace Orvanta.Sim;

/// <summary>How to start this Sim again as a separate process, however the current one was started.</summary>
public static class SimExecutable
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var dll = typeof(Program).Assembly.Location;
        var own = Path.GetFileNameWithoutExtension(dll);
        var host = Environment.ProcessPath ?? "";
        var hostName = Path.GetFileNameWithoutExtension(host);
        var info = new ProcessStartInfo();
        if (string.Equals(hostName, own, StringComparison.OrdinalIgnoreCase))
        {
            // The Sim's own launcher.
            info.FileName = host;
        }
        else if (string.Equals(hostName, "dotnet", StringComparison.OrdinalIgnoreCase))
        {
            info.FileName = host;
            info.ArgumentList.Add(dll);
        }
        else
        {
            // Loaded by another program (a test runner): the launcher next to the assembly, else the dotnet host.
            var launcher = Path.Combine(Path.GetDirectoryName(dll) ?? "", own + (OperatingSystem.IsWindows() ? ".exe" : ""));
            if (File.Exists(launcher))
            {
                info.FileName = launcher;
            }
            else
            {
                info.FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } dotnet ? dotnet : "dotnet";
                info.ArgumentList.Add(dll);
            }
        }
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return info;
    }
}
