namespace Orvanta.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Orvanta: the window is not built yet.");
        return 1;
    }
}
