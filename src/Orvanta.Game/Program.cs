using Orvanta.Cli;

namespace Orvanta.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        // A packaged release is "Orvanta" and keeps the developers' options out of its help.
        var released = typeof(Program).Assembly.GetName().Name == "Orvanta";
        var root = GameCommandLine.Build(released, GameApp.Run);
        return CliRunner.Run(root, released ? "Orvanta" : "Orvanta.Game", GameVersion.Text, args, GameConsole.Out, GameConsole.Error);
    }
}
