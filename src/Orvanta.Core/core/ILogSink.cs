namespace Orvanta.Core;

/// <summary>Where the game's log lines go; written only through <see cref="G_Fun.Print"/>, <see cref="G_Fun.PrintWarning"/> and <see cref="G_Fun.PrintError"/>.</summary>
public interface ILogSink
{
    /// <summary>An information line; tag and colour (16-colour console number) only matter to a colouring console.</summary>
    void Info(string text, string tag, int colour);

    /// <summary>Something went wrong and was handled (a file kept aside, a step skipped); the player may want to know.</summary>
    void Warning(string text, string tag);

    /// <summary>A fault: the game reports these to its server.</summary>
    void Error(string text, string tag);
}
