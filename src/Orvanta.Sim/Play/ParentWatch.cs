namespace Orvanta.Sim;

/// <summary>The worker's side of a play run: it stops when the parent goes away.</summary>
public static class ParentWatch
{
    /// <summary>Exit code of a worker that stopped because its parent went away or it was interrupted.</summary>
    public const int StoppedExitCode = 3;

    // A stopped worker that does not reach the end of a tick in this time exits anyway.
    private const int StopDeadlineMs = 5000;

    /// <summary>
    /// Makes this worker stop when the parent goes away (its end of our standard input closes) or
    /// on Ctrl+C: the current life ends between two ticks, so its data folder is cleaned up.
    /// </summary>
    public static void Start(CancellationTokenSource stop)
    {
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            Stop();
        };
        var t = new Thread(() =>
        {
            try
            {
                using var input = Console.OpenStandardInput();
                var buffer = new byte[64];
                while (input.Read(buffer, 0, buffer.Length) > 0)
                {
                }
            }
            catch (IOException)
            {
            }
            Stop();
        })
        {
            IsBackground = true,
            Name = "parent watch",
        };
        t.Start();

        void Stop()
        {
            try
            {
                stop.Cancel();
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            Thread.Sleep(StopDeadlineMs);
            Environment.Exit(StoppedExitCode);
        }
    }
}
