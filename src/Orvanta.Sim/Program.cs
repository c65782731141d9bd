namespace Orvanta.Sim;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Orvanta.Sim check|play|bench [options]");
        return 2;
    }
}
