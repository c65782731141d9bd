using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Orvanta.Server.Http;
using Orvanta.Server.Storage;

namespace Orvanta.Server;

/// <summary>
/// The game server on Kestrel: the version check, error reports and the save exchange at
/// <c>/{GameName}</c> (one or two leading slashes), and <c>/health/live</c> and <c>/health/ready</c>.
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly TimeSpan _shutdownTimeout;
    private int _disposed;

    private GameServer(WebApplication app, IGameStore store, Uri baseAddress, TimeSpan shutdownTimeout)
    {
        _app = app;
        Store = store;
        BaseAddress = baseAddress;
        _shutdownTimeout = shutdownTimeout;
    }

    /// <summary>The bound address, for example http://127.0.0.1:41234.</summary>
    public Uri BaseAddress { get; }

    internal IGameStore Store { get; }

    /// <summary>Opens (and migrates) the store, then starts listening.</summary>
    public static async Task<GameServer> StartAsync(ServerOptions options, CancellationToken ct = default)
    {
        var log = new ServerLog(options.Log);
        var store = await StoreFactory.OpenAsync(options, ct);
        WebApplication? app = null;
        try
        {
            app = Build(options, store, log);
            await app.StartAsync(ct);
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            log.Info($"listening on {address}, data in {store.Place}");
            return new GameServer(app, store, new Uri(address), options.ShutdownTimeout);
        }
        catch
        {
            // A port in use, or a cancelled start: release what was opened.
            if (app is not null) await app.DisposeAsync();
            await store.DisposeAsync();
            throw;
        }
    }

    private static WebApplication Build(ServerOptions options, IGameStore store, ServerLog log)
    {
        // The empty builder reads no files or environment: the embedded server must start fast and see only its options.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = typeof(GameServer).Assembly.GetName().Name });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = Math.Max(options.MaxSaveBytes, options.MaxReportBytes);
        });
        builder.WebHost.UseUrls(options.Urls);
        builder.Services.Configure<HostOptions>(h => h.ShutdownTimeout = options.ShutdownTimeout);
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.Services.AddRoutingCore();
        if (options.JsonLogs)
        {
            // The framework's own JSON lines on standard output: its entries and the server's alike.
            builder.Logging.AddJsonConsole(j =>
            {
                j.UseUtcTimestamp = true;
                j.TimestampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
            });
            builder.Logging.SetMinimumLevel(LogLevel.Information);
            builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        }
        else
        {
            builder.Logging.AddProvider(new ServerLoggerProvider(log));
        }
        if (options.LoggingConfiguration is { } logging) builder.Logging.AddConfiguration(logging);
        builder.Services.AddHealthChecks().AddCheck("database", new StoreHealthCheck(store), tags: ["ready"]);
        var gamePath = "/" + options.GameName;
        builder.Services.AddRateLimiter(o => RateLimits.Configure(o, options.RateLimits));

        var app = builder.Build();
        if (options.JsonLogs) log.Logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Orvanta.Server");
        app.Use(CollapseLeadingSlashes);
        // Behind a reverse proxy every request comes from the proxy: the client's address is the one
        // it forwards, believed only from the proxies the operator names, so limits stay per client.
        if (options.TrustedProxies.Count > 0) app.UseForwardedHeaders(ForwardedHeaders(options.TrustedProxies));
        // Routing first: the limiter counts a request by the endpoint it matched, however it was spelt.
        app.UseRouting();
        app.UseRateLimiter();
        var endpoint = new GameEndpoint(store, options, log);
        app.MapMethods(gamePath, [HttpMethods.Get, HttpMethods.Post], endpoint.HandleAsync).WithMetadata(GameRoute.Instance);
        // Live: the process answers. Ready: the database answers too (a load balancer sends players only then).
        app.MapHealthChecks("/health", new HealthCheckOptions { Predicate = _ => false, ResponseWriter = HealthAnswer.WriteAsync });
        app.MapHealthChecks("/health/live", new HealthCheckOptions { Predicate = _ => false, ResponseWriter = HealthAnswer.WriteAsync });
        app.MapHealthChecks("/health/ready", new HealthCheckOptions { Predicate = c => c.Tags.Contains("ready"), ResponseWriter = HealthAnswer.WriteAsync });
        return app;
    }

    private static ForwardedHeadersOptions ForwardedHeaders(IReadOnlyList<System.Net.IPNetwork> proxies)
    {
        var o = new ForwardedHeadersOptions { ForwardedHeaders = Microsoft.AspNetCore.HttpOverrides.ForwardedHeaders.XForwardedFor, ForwardLimit = 1 };
        // Only the named proxies: the default also believes any process on this machine.
        o.KnownProxies.Clear();
        o.KnownIPNetworks.Clear();
        foreach (var p in proxies) o.KnownIPNetworks.Add(p);
        return o;
    }

    // The game writes "//Game_Orvanta" for some requests and "/Game_Orvanta" for others.
    private static Task CollapseLeadingSlashes(HttpContext ctx, RequestDelegate next)
    {
        var path = ctx.Request.Path.Value;
        if (path is { Length: > 1 } && path[1] == '/') ctx.Request.Path = "/" + path.TrimStart('/');
        return next(ctx);
    }

    /// <summary>Stops listening, lets running requests finish (up to the shutdown time-out), then closes the store.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        using (var timeout = new CancellationTokenSource(_shutdownTimeout))
            await _app.StopAsync(timeout.Token);
        await _app.DisposeAsync();
        await Store.DisposeAsync();
    }
}
