using System.CommandLine;
using System.CommandLine.Invocation;

namespace Orvanta.Cli;

/// <summary>The "--version" answer: the build number alone on a line.</summary>
internal sealed class PrintVersion(string version) : SynchronousCommandLineAction
{
    public override bool ClearsParseErrors => true;

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(version);
        return 0;
    }
}
