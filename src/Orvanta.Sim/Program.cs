using System.Reflection;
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
        var version = typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "OrvantaVersion")?.Value ?? "0";
        return CliRunner.Run(SimCommandLine.Build(args, stdout, stderr), Name, version, args, stdout, stderr);
    }
}
