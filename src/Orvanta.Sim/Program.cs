namespace Orvanta.Sim;

public static class Program
{
    private static readonly Dictionary<string, Func<ISimCommand>> Commands = new()
    {
        ["check"] = () => new CheckCommand(),
        ["play"] = () => new PlayCommand(),
        ["bench"] = () => new BenchCommand(),
        ["format"] = () => new FormatCommand(),
        ["live"] = () => new LiveCommand(),
        ["compare"] = () => new CompareCommand(),
        ["new-event"] = () => new Author.NewEventCommand(),
    };

#pragma warning disable RS0030 // the entry point hands the console to the commands
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);
#pragma warning restore RS0030

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var make))
        {
            if (args.Length > 0)
                stderr.WriteLine($"error: unknown command '{args[0]}'");
            stderr.WriteLine("usage: Orvanta.Sim " + string.Join("|", Commands.Keys) + " [options]");
            return 2;
        }

        return make().Run(args[1..], stdout, stderr);
    }
}
