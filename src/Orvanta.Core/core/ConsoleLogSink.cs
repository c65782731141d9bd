// The console seam: the only place Core writes to the console.
#pragma warning disable RS0030

namespace Orvanta.Core;

/// <summary>Info lines to standard output in their console colour, warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public void Info(string text, string tag, int colour)
    {
        lock (_gate)
        {
            if (Console.IsOutputRedirected || colour is < 0 or > 15)
            {
                Console.Out.WriteLine(text);
                return;
            }

            var old = Console.ForegroundColor;
            Console.ForegroundColor = (ConsoleColor)colour;
            Console.Out.WriteLine(text);
            Console.ForegroundColor = old;
        }
    }

    public void Warning(string text, string tag)
    {
        lock (_gate)
        {
            Console.Error.WriteLine(text);
        }
    }

    public void Error(string text, string tag)
    {
        lock (_gate)
        {
            Console.Error.WriteLine(text);
        }
    }
}
