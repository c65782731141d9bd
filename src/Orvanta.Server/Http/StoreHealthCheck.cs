/*
 * Turns the store's CheckAsync into a health result: returning means healthy, while throwing or
 * running past Patience means unhealthy.
 */
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Orvanta.Server.Storage;

namespace Orvanta.Server.Http;

/// <summary>Ready when the database answers within a few seconds; the reason names the fault, never a password.</summary>
internal sealed class StoreHealthCheck(IGameStore store) : IHealthCheck
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        // Cancelled by the caller or after three seconds, whichever comes first; the filters below
        // tell the two apart.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(Patience);
        try
        {
            await store.CheckAsync(timeout.Token);
            return HealthCheckResult.Healthy($"database {store.Place} answers");
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            // Only the timeout lands here. When the caller cancelled, neither filter matches and
            // the exception goes on to the caller.
            return HealthCheckResult.Unhealthy($"database {store.Place} did not answer within {Patience.TotalSeconds:F0} s");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return HealthCheckResult.Unhealthy($"database {store.Place}: {e.Message}");
        }
    }
}
