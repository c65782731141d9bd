using System.Globalization;
using Orvanta.Cli;

namespace Orvanta.Server;

/// <summary>The build's version number, stamped once in the build properties (the game's and the server's are the same).</summary>
public static class ServerVersion
{
    public static int Number { get; } =
        int.TryParse(BuildVersion.Of(typeof(ServerVersion).Assembly), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
