/*
 * Runs the simulator's command line: Main passes the process's console writers to Run, which
 * builds the commands and returns CliRunner's result as the exit code.
 */
using Orvanta.Cli;

namespace Orvanta.Sim;

public static class Program
{
    public const string Name = "Orvanta.Sim";

#pragma warning disable RS0030 // the entry point hands the console to the commands
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);
#pragma warning restore RS0030

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        return CliRunner.Run(SimCommandLine.Build(args, stdout, stderr), Name, BuildVersion.Of(typeof(Program).Assembly), args, stdout, stderr);
    }
}
