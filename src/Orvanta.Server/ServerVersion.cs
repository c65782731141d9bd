using System.Reflection;

namespace Orvanta.Server;

/// <summary>The build's version number, stamped once in the build properties (the game's and the server's are the same).</summary>
public static class ServerVersion
{
    public static int Number { get; } = int.TryParse(
        typeof(ServerVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "OrvantaVersion")?.Value,
        System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
}
