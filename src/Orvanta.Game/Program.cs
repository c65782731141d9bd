/*
 * Turns the command line into a game run and an exit code: 2 with the usage text for rejected
 * arguments, 0 for help, otherwise whatever GameApp.Run returns.
 */
namespace Orvanta.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Orvanta: {e.Message}");
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }
        return GameApp.Run(options);
    }
}
