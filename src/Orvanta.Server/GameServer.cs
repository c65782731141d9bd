using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Orvanta.Server.Http;
using Orvanta.Server.Storage;

namespace Orvanta.Server;

/// <summary>
/// The game server on Kestrel: the version check, error reports and the save exchange at
/// <c>/{GameName}</c> (one or two leading slashes), and <c>/health</c>.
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
        builder.Logging.AddProvider(new ServerLoggerProvider(log));
        var gamePath = "/" + options.GameName;
        builder.Services.AddRateLimiter(o => RateLimits.Configure(o, options.RateLimits, gamePath));

        var app = builder.Build();
        app.Use(CollapseLeadingSlashes);
        app.UseRateLimiter();
        app.UseRouting();
        var endpoint = new GameEndpoint(store, options, log);
        app.MapMethods(gamePath, [HttpMethods.Get, HttpMethods.Post], endpoint.HandleAsync);
        app.MapGet("/health", Health);
        return app;
    }

    private static readonly byte[] HealthBody = """{"status":"ok"}"""u8.ToArray();

    private static Task Health(HttpContext ctx)
    {
        ctx.Response.ContentType = "application/json; charset=utf-8";
        ctx.Response.ContentLength = HealthBody.Length;
        return ctx.Response.Body.WriteAsync(HealthBody, ctx.RequestAborted).AsTask();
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
