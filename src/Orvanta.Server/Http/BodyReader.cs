using System.Buffers;

namespace Orvanta.Server.Http;

/// <summary>Reads a request body up to a limit; over the limit gives nothing (the caller answers 413).</summary>
internal static class BodyReader
{
    public static async Task<byte[]?> ReadAsync(HttpContext ctx, int limit)
    {
        if (ctx.Request.ContentLength > limit) return null;
        // Read one byte past the limit ourselves, so a chunked body over it gets a clean 413 too
        // (Kestrel's own per-request limit would abort the connection under the answer).
        var buffer = new MemoryStream(ctx.Request.ContentLength is long n ? (int)n : 16 * 1024);
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            int read;
            while ((read = await ctx.Request.Body.ReadAsync(chunk, ctx.RequestAborted)) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > limit) return null;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        return buffer.ToArray();
    }
}
