using System.Reflection;
using Orvanta.Cli;

namespace Orvanta.Sim;

public static class Program
{
    public const string Name = "Orvanta.Sim";

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var version = typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "OrvantaVersion")?.Value ?? "0";
        return CliRunner.Run(SimCommandLine.Build(args, stdout, stderr), Name, version, args, stdout, stderr);
    }
}
