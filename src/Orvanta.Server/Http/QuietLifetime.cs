using Microsoft.Extensions.Hosting;

namespace Orvanta.Server.Http;

/// <summary>A host lifetime that leaves the process's signals alone: inside the game, Ctrl+C belongs to the game.</summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
