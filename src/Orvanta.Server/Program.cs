/*
 * Runs the command line and returns its result as the exit code, with both stop signals turned
 * into cancellation of one token.
 */
using System.Runtime.InteropServices;
using Orvanta.Server.Cli;

namespace Orvanta.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        using var stop = new CancellationTokenSource();
        // SIGTERM and Ctrl+C stop "serve" gracefully: running requests finish, then the process exits 0.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
#pragma warning disable RS0030 // the entry point hands the console to the commands
        // Blocks until the command ends, which keeps the token source and signal registrations
        // alive meanwhile.
        return ServerCli.RunAsync(args, Console.Out, Console.Error, stop.Token).GetAwaiter().GetResult();
#pragma warning restore RS0030

        void Stop(PosixSignalContext context)
        {
            // Suppresses the signal's default action, which would end the process before the
            // command could finish.
            context.Cancel = true;
            stop.Cancel();
        }
    }
}
