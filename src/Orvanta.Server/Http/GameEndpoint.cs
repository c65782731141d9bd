/*
 * Answers the game's requests: HandleAsync picks a handler by the fun query value, and Only lets
 * it run for the right HTTP method. Uploads and reports first go through UidAndBodyAsync, which
 * either yields a device and a UTF-8 body or has already answered. The handler then checks the
 * content, calls the store and writes Suc. Downloads check uid and key, then send the stored save
 * back. A request gets one answer, so a handler returns straight after a refusal.
 */
using System.Text;
using System.Text.Json;
using Orvanta.Server.Storage;

namespace Orvanta.Server.Http;

/// <summary>The game's one address: the <c>fun</c> query value picks the request.</summary>
internal sealed class GameEndpoint(IGameStore store, ServerOptions options, ServerLog log)
{
    private static readonly byte[] Suc = "Suc"u8.ToArray();
    /// <summary>
    /// Shared by the save check and the report parser, so both accept the same nesting: 256 levels
    /// instead of the library's default 64.
    /// </summary>
    private static readonly JsonDocumentOptions JsonOptions = new() { MaxDepth = 256 };

    /// <summary>
    /// Encoded once at construction, so later changes to options.Version do not reach the answer.
    /// </summary>
    private readonly byte[] _versionAnswer = VersionAnswer.Encode(options.Version);

    public Task HandleAsync(HttpContext ctx)
    {
        // A missing fun reads as "". The match is case-sensitive, and a repeated fun is joined
        // with a comma, so it ends as unknown.
        var fun = ctx.Request.Query["fun"].ToString();
        return fun switch
        {
            Fun.CheckVersion => Only(ctx, HttpMethods.Get, () => WriteAsync(ctx, StatusCodes.Status200OK, "application/json; charset=utf-8", _versionAnswer)),
            Fun.UpLoadError => Only(ctx, HttpMethods.Post, () => ReportAsync(ctx)),
            Fun.UploadSD => Only(ctx, HttpMethods.Post, () => UploadAsync(ctx)),
            Fun.DownloadSD => Only(ctx, HttpMethods.Get, () => DownloadAsync(ctx)),
            "" => Refuse(ctx, StatusCodes.Status400BadRequest, "fun is missing"),
            _ => Refuse(ctx, StatusCodes.Status400BadRequest, "unknown fun"),
        };
    }

    /// <summary>
    /// Runs the handler only when the method matches; a POST with fun=CheckVersion gets 405 with
    /// "Allow: GET". Allow is set before Refuse, because headers can't change once the body has
    /// started.
    /// </summary>
    private static Task Only(HttpContext ctx, string method, Func<Task> handle)
    {
        if (string.Equals(ctx.Request.Method, method, StringComparison.OrdinalIgnoreCase)) return handle();
        ctx.Response.Headers.Allow = method;
        return Refuse(ctx, StatusCodes.Status405MethodNotAllowed, $"{ctx.Request.Query["fun"]} needs {method}");
    }

    private async Task UploadAsync(HttpContext ctx)
    {
        // The pattern matches only when both parts are non-null; otherwise the refusal is already
        // written and nothing more may be sent.
        if (await UidAndBodyAsync(ctx, Fun.UploadSD, "a save", options.MaxSaveBytes) is not ({ } uid, { } body)) return;
        if (KeyHash(ctx) is not { } keyHash) { await Forbid(ctx, "UploadSD", uid, "no well-formed key"); return; }
        if (!IsJsonObject(body))
        {
            log.Warn($"UploadSD uid={uid} refused: not a JSON object ({body.Length} bytes)");
            await Refuse(ctx, StatusCodes.Status400BadRequest, "a save must be a JSON object");
            return;
        }
        SaveWrite result;
        try
        {
            // The body has passed the UTF-8 check, so decoding loses nothing. Cancellation passes
            // the filter below and leaves this method; other store failures become a 503.
            result = await store.PutSaveAsync(uid, keyHash, Encoding.UTF8.GetString(body), ctx.RequestAborted);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            await StoreFailed(ctx, "UploadSD", uid, e);
            return;
        }
        if (!result.Stored) { await Forbid(ctx, "UploadSD", uid, "key is not the device's"); return; }
        log.Info($"UploadSD uid={uid} stored version {result.Version} ({body.Length} bytes)");
        await WriteAsync(ctx, StatusCodes.Status200OK, "text/plain; charset=utf-8", Suc);
    }

    private async Task DownloadAsync(HttpContext ctx)
    {
        // Every refusal of a download has an empty body: the game reads any body as a save.
        if (Uid(ctx) is not { } uid) { ctx.Response.StatusCode = StatusCodes.Status400BadRequest; return; }
        if (KeyHash(ctx) is not { } keyHash) { await Forbid(ctx, "DownloadSD", uid, "no well-formed key"); return; }
        SaveRead read;
        try
        {
            read = await store.GetSaveAsync(uid, keyHash, ctx.RequestAborted);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // StoreFailed is not used here because it writes a text body.
            log.Error($"DownloadSD uid={uid} failed in the store: {e.GetType().Name}: {e.Message}");
            ctx.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        switch (read.Kind)
        {
            case SaveReadKind.Forbidden:
                await Forbid(ctx, "DownloadSD", uid, "key is not the device's");
                break;
            case SaveReadKind.None:
                log.Info($"DownloadSD uid={uid}: no save");
                ctx.Response.StatusCode = StatusCodes.Status404NotFound;
                break;
            // Covers the kinds other than Forbidden and None, and relies on Save being set for
            // them: GetBytes throws on null.
            default:
                var bytes = Encoding.UTF8.GetBytes(read.Save!);
                log.Info($"DownloadSD uid={uid} sent {bytes.Length} bytes");
                await WriteAsync(ctx, StatusCodes.Status200OK, "application/json; charset=utf-8", bytes);
                break;
        }
    }

    private async Task ReportAsync(HttpContext ctx)
    {
        if (await UidAndBodyAsync(ctx, Fun.UpLoadError, "a report", options.MaxReportBytes) is not ({ } uid, { } body)) return;
        if (ReportBody.Read(body, JsonOptions) is not { } report)
        {
            log.Warn($"UpLoadError uid={uid} refused: not a report ({body.Length} bytes)");
            await Refuse(ctx, StatusCodes.Status400BadRequest, "a report must be a JSON object with the string members sd and error_info and the array list_r");
            return;
        }
        try
        {
            // ReportBody.Read leaves the uid empty and the time at its default, so both are filled
            // in here, from the query and the server's clock; Id stays 0.
            await store.AddReportAsync(report with { Uid = uid, Received = ServerClock.UtcNow }, options.Reports, ctx.RequestAborted);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            await StoreFailed(ctx, "UpLoadError", uid, e);
            return;
        }
        log.Info($"UpLoadError uid={uid} stored ({body.Length} bytes)");
        await WriteAsync(ctx, StatusCodes.Status200OK, "text/plain; charset=utf-8", Suc);
    }

    /// <summary>The device and the body of a POST, or nothing once the request has been refused (400, 413).</summary>
    private async Task<(string?, byte[]?)> UidAndBodyAsync(HttpContext ctx, string fun, string what, int limit)
    {
        // Checked before the body, so a malformed uid costs no reading.
        if (Uid(ctx) is not { } uid)
        {
            await Refuse(ctx, StatusCodes.Status400BadRequest, "uid is missing or malformed");
            return (null, null);
        }
        // ReadAsync gives null only for a body over the limit, hence the 413 below. With a limit
        // of 262144, that many bytes pass and 262145 do not. An empty body comes back as an empty
        // array and is left to the caller's JSON check.
        if (await BodyReader.ReadAsync(ctx, limit) is { } body)
        {
            if (System.Text.Unicode.Utf8.IsValid(body)) return (uid, body);
            // Stored as text, invalid bytes would become replacement characters: refused, not mended.
            log.Warn($"{fun} uid={uid} refused: not valid UTF-8 ({body.Length} bytes)");
            await Refuse(ctx, StatusCodes.Status400BadRequest, $"{what} must be UTF-8 text");
            return (uid, null);
        }

        log.Warn($"{fun} uid={uid} refused: larger than {limit} bytes");
        await Refuse(ctx, StatusCodes.Status413PayloadTooLarge, $"{what} may hold at most {limit} bytes");
        return (uid, null);
    }

    /// <summary>
    /// True for one complete object with nothing but whitespace around it: {"a":1} passes, while
    /// [1], an empty body and {} followed by more text fail. Syntax errors and too deep nesting
    /// arrive as JsonException and count as false.
    /// </summary>
    private static bool IsJsonObject(byte[] body)
    {
        // Read through once, building nothing: the same grammar and depth limit as parsing a document.
        var reader = new Utf8JsonReader(body, new JsonReaderOptions { MaxDepth = JsonOptions.MaxDepth });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            // Skip moves to the matching closing brace and validates what it passes; the Read
            // after it must then find the end of the input.
            reader.Skip();
            return !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Gives 1 to 128 ASCII letters, digits, '-', '_' or '.', else null. Log lines include the uid,
    /// and this alphabet keeps spaces and line breaks out of them. Sent twice, as uid=a&amp;uid=b,
    /// it reads as "a,b" and fails on the comma.
    /// </summary>
    private static string? Uid(HttpContext ctx)
    {
        var uid = ctx.Request.Query["uid"].ToString();
        if (uid.Length is 0 or > 128) return null;
        foreach (var c in uid)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')) return null;
        return uid;
    }

    /// <summary>
    /// Null when the header is absent, repeated or malformed; with two values there is no telling
    /// which one is meant.
    /// </summary>
    private static byte[]? KeyHash(HttpContext ctx) =>
        ctx.Request.Headers.TryGetValue(DeviceKey.Header, out var values) && values.Count == 1 ? DeviceKey.HashOf(values[0]) : null;

    /// <summary>
    /// Answers 403 without a body, so downloads can use it too. The reason goes to the log only,
    /// and the client sees the same answer for a malformed key as for a wrong one.
    /// </summary>
    private Task Forbid(HttpContext ctx, string fun, string uid, string why)
    {
        log.Warn($"{fun} uid={uid} refused: {why}");
        ctx.Response.StatusCode = StatusCodes.Status403Forbidden;
        return Task.CompletedTask;
    }

    /// <summary>
    /// The exception's details go to the log; the client gets a fixed text.
    /// </summary>
    private Task StoreFailed(HttpContext ctx, string fun, string uid, Exception e)
    {
        log.Error($"{fun} uid={uid} failed in the store: {e.GetType().Name}: {e.Message}");
        return Refuse(ctx, StatusCodes.Status503ServiceUnavailable, "the server could not store it; try again later");
    }

    private static Task Refuse(HttpContext ctx, int status, string reason)
    {
        // The rest of an oversize body stays unread: close the connection rather than let the client reuse it.
        if (status == StatusCodes.Status413PayloadTooLarge) ctx.Response.Headers.Connection = "close";
        return WriteAsync(ctx, status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(reason));
    }

    /// <summary>
    /// Status and headers must be set before the first body write, which sends them.
    /// </summary>
    private static Task WriteAsync(HttpContext ctx, int status, string contentType, byte[] body)
    {
        ctx.Response.StatusCode = status;
        ctx.Response.ContentType = contentType;
        ctx.Response.ContentLength = body.Length;
        return ctx.Response.Body.WriteAsync(body, ctx.RequestAborted).AsTask();
    }
}
