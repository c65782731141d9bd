namespace Orvanta.Game;

/// <summary>This build's version number as the version check sends it; the server answers with the newest.</summary>
public static class BuildVersion
{
    public const string Text = "1";
}
