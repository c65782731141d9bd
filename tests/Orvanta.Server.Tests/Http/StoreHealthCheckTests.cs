/*
 * Checks how StoreHealthCheck turns the outcome of a store's CheckAsync into a health status and a
 * description. Each row names a behaviour that CheckOnlyStore acts out: a finished task, a failed
 * one, or one that does not finish by itself. No database is involved, so the texts depend only on
 * the stub's Place, "db", and on its exception message.
 */
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Orvanta.Server.Http;
using Orvanta.Server.Storage;

namespace Orvanta.Server.Tests;

public sealed class StoreHealthCheckTests
{
    [Theory]
    [InlineData("answers", HealthStatus.Healthy, "database db answers")]
    [InlineData("fails", HealthStatus.Unhealthy, "database db: connection refused")]
    [InlineData("hangs", HealthStatus.Unhealthy, "database db did not answer within 3 s")]
    public async Task Ready_follows_the_database(string behaviour, HealthStatus status, string description)
    {
        // The status and the text are compared as one tuple, so a failing row shows both.
        var result = await new StoreHealthCheck(new CheckOnlyStore(behaviour)).CheckHealthAsync(new HealthCheckContext());
        Assert.Equal((status, description), (result.Status, result.Description));
    }

    private sealed class CheckOnlyStore(string behaviour) : IGameStore
    {
        public string Place => "db";

        /// <summary>
        /// The last arm ends only through ct, so the "hangs" row gets its result only if the health
        /// check itself gives up waiting. An unknown behaviour string would hang too.
        /// </summary>
        public Task CheckAsync(CancellationToken ct) => behaviour switch
        {
            "answers" => Task.CompletedTask,
            "fails" => Task.FromException(new IOException("connection refused")),
            _ => Task.Delay(Timeout.Infinite, ct),
        };

        /// <summary>
        /// This and the other data methods throw, so a health check that read or wrote game data
        /// would fail the test.
        /// </summary>
        public Task<SaveWrite> PutSaveAsync(string uid, byte[] keyHash, string save, CancellationToken ct) => throw new NotSupportedException();

        public Task<SaveRead> GetSaveAsync(string uid, byte[] keyHash, CancellationToken ct) => throw new NotSupportedException();

        public Task AddReportAsync(ErrorReport report, ReportBoundSettings bounds, CancellationToken ct) => throw new NotSupportedException();

        public Task<ReportUsage> ReportUsageAsync(CancellationToken ct) => throw new NotSupportedException();

        public Task<IReadOnlyList<ErrorReport>> ListReportsAsync(int last, string? uid, CancellationToken ct) => throw new NotSupportedException();

        public Task<IReadOnlyList<StoredSave>> ListSavesAsync(string uid, CancellationToken ct) => throw new NotSupportedException();

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
