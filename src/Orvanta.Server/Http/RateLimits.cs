using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Orvanta.Server.Http;

/// <summary>Fixed one-minute windows per address and per device; the version check is generous, saves and reports strict.</summary>
internal static class RateLimits
{
    private enum Kind { None, Check, Save, Report }

    public static void Configure(RateLimiterOptions o, RateLimitSettings s, string gamePath)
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
        var byAddress = PartitionedRateLimiter.Create<HttpContext, string>(ctx => KindOf(ctx, gamePath) switch
        {
            Kind.Check => Window("c" + Address(ctx), s.CheckPerMinute),
            Kind.Save => Window("s" + Address(ctx), s.SavePerMinute * s.AddressFactor),
            Kind.Report => Window("r" + Address(ctx), s.ReportPerMinute * s.AddressFactor),
            _ => RateLimitPartition.GetNoLimiter(""),
        });
        var byDevice = PartitionedRateLimiter.Create<HttpContext, string>(ctx => KindOf(ctx, gamePath) switch
        {
            Kind.Save => Window("s" + ctx.Request.Query["uid"], s.SavePerMinute),
            Kind.Report => Window("r" + ctx.Request.Query["uid"], s.ReportPerMinute),
            _ => RateLimitPartition.GetNoLimiter(""),
        });
        o.GlobalLimiter = PartitionedRateLimiter.CreateChained(byAddress, byDevice);
    }

    private static RateLimitPartition<string> Window(string key, int perMinute) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, perMinute),
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });

    private static Kind KindOf(HttpContext ctx, string gamePath)
    {
        if (!ctx.Request.Path.Equals(gamePath, StringComparison.Ordinal)) return Kind.None;
        return ctx.Request.Query["fun"].ToString() switch
        {
            Fun.UploadSD or Fun.DownloadSD => Kind.Save,
            Fun.UpLoadError => Kind.Report,
            _ => Kind.Check,
        };
    }

    private static bool IsDownload(HttpContext ctx) => ctx.Request.Query["fun"] == Fun.DownloadSD;

    private static string Address(HttpContext ctx) => ctx.Connection.RemoteIpAddress?.ToString() ?? "";
}
