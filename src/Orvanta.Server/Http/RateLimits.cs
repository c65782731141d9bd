using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Orvanta.Server.Http;

/// <summary>
/// Fixed one-minute windows per address and per device; the version check is generous, saves and
/// reports strict. A request counts by the route it matched, so every spelling the router accepts
/// ("/game_orvanta", "/GAME_ORVANTA/") shares one limit.
/// </summary>
internal static class RateLimits
{
    /// <summary>
    /// Being part of each key, the kind keeps the counts apart: an address that has used up its
    /// saves can still send reports.
    /// </summary>
    private enum Kind { None, Check, Save, Report }

    public static void Configure(RateLimiterOptions o, RateLimitSettings s)
    {
        o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        o.OnRejected = (context, _) =>
        {
            var seconds = context.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? Math.Max(1, (int)Math.Ceiling(after.TotalSeconds)) : 60;
            var response = context.HttpContext.Response;
            response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
            // A download answer with a body would be read as a save, so refusals of downloads stay empty.
            return IsDownload(context.HttpContext) ? ValueTask.CompletedTask : new ValueTask(response.WriteAsync("too many requests"));
        };
        // Keys are tuples of the kind and the address or device: no text is built per request.
        var byAddress = PartitionedRateLimiter.Create<HttpContext, (Kind, IPAddress?)>(ctx => KindOf(ctx) switch
        {
            Kind.Check => Window((Kind.Check, ctx.Connection.RemoteIpAddress), s.CheckPerMinute),
            Kind.Save => Window((Kind.Save, ctx.Connection.RemoteIpAddress), Times(s.SavePerMinute, s.AddressFactor)),
            Kind.Report => Window((Kind.Report, ctx.Connection.RemoteIpAddress), Times(s.ReportPerMinute, s.AddressFactor)),
            _ => RateLimitPartition.GetNoLimiter<(Kind, IPAddress?)>(default),
        });
        var byDevice = PartitionedRateLimiter.Create<HttpContext, (Kind, string)>(ctx => KindOf(ctx) switch
        {
            Kind.Save => Window((Kind.Save, ctx.Request.Query["uid"].ToString()), s.SavePerMinute),
            Kind.Report => Window((Kind.Report, ctx.Request.Query["uid"].ToString()), s.ReportPerMinute),
            _ => RateLimitPartition.GetNoLimiter<(Kind, string)>(default),
        });
        o.GlobalLimiter = PartitionedRateLimiter.CreateChained(byAddress, byDevice);
    }

    /// <summary>
    /// The limit is raised to at least 1 because the limiter refuses to be built with less. A queue
    /// of 0 rejects surplus requests at once instead of holding them.
    /// </summary>
    private static RateLimitPartition<TKey> Window<TKey>(TKey key, int perMinute) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, perMinute),
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });

    /// <summary>
    /// Multiplies as long and then caps: 100000 times 100000 gives int.MaxValue instead of an
    /// overflowed number.
    /// </summary>
    private static int Times(int a, int b) => (int)Math.Min(int.MaxValue, (long)a * b);

    private static Kind KindOf(HttpContext ctx)
    {
        if (ctx.GetEndpoint()?.Metadata.GetMetadata<GameRoute>() is null) return Kind.None;
        return ctx.Request.Query["fun"].ToString() switch
        {
            Fun.UploadSD or Fun.DownloadSD => Kind.Save,
            Fun.UpLoadError => Kind.Report,
            _ => Kind.Check,
        };
    }

    private static bool IsDownload(HttpContext ctx) => ctx.Request.Query["fun"] == Fun.DownloadSD;
}
