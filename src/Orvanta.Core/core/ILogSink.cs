namespace Orvanta.Core;

public interface ILogSink
{
    /// <summary>An information line; tag and colour (16-colour console number) only matter to a colouring console.</summary>
    void Info(string text, string tag, int colour);

    void Error(string text);
}
