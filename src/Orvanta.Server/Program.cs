namespace Orvanta.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Orvanta.Server: not built yet.");
        return 1;
    }
}
