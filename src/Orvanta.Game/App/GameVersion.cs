namespace Orvanta.Game;

/// <summary>The build's version number, stamped once in the build properties.</summary>
public static class GameVersion
{
    /// <summary>The whole number the version check sends, as decimal text (for example "1").</summary>
    public static string Text { get; } = Orvanta.Cli.BuildVersion.Of(typeof(GameVersion).Assembly);

    /// <summary>How the version reads to a person (title bars, the log viewer, log files).</summary>
    public static string Display => "Orvanta " + Text;
}
