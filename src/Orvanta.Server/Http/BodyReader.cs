using Microsoft.AspNetCore.Http.Features;

namespace Orvanta.Server.Http;

/// <summary>Reads a request body up to a limit; over the limit gives nothing (the caller answers 413).</summary>
internal static class BodyReader
{
    public static async Task<byte[]?> ReadAsync(HttpContext ctx, int limit)
    {
        if (ctx.Request.ContentLength > limit) return null;
        // Kestrel then enforces the limit for chunked bodies too.
        if (ctx.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
            size.MaxRequestBodySize = limit;
        var buffer = new MemoryStream(ctx.Request.ContentLength is long n ? (int)n : 16 * 1024);
        try
        {
            await ctx.Request.Body.CopyToAsync(buffer, ctx.RequestAborted);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return null;
        }
        return buffer.Length > limit ? null : buffer.ToArray();
    }
}
