/*
 * Builds the health report's JSON in memory first, so that its exact length can be sent ahead of
 * the body.
 */
using System.Text.Json;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Orvanta.Server.Http;

/// <summary>The health answer as JSON: {"status":"ok"} or {"status":"unavailable","reason":"…"} (503).</summary>
internal static class HealthAnswer
{
    public static Task WriteAsync(HttpContext ctx, HealthReport report)
    {
        ctx.Response.ContentType = "application/json; charset=utf-8";
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("status", report.Status == HealthStatus.Healthy ? "ok" : "unavailable");
            foreach (var (name, entry) in report.Entries)
            {
                // Degraded counts as unavailable too; a check without a description is named
                // instead.
                if (entry.Status != HealthStatus.Healthy) w.WriteString("reason", entry.Description ?? name);
            }
            w.WriteEndObject();
        }
        // Read only after the writer is disposed, which flushes it. GetBuffer may be longer than
        // the content, hence the slice.
        ctx.Response.ContentLength = buffer.Length;
        return ctx.Response.Body.WriteAsync(buffer.GetBuffer().AsMemory(0, (int)buffer.Length), ctx.RequestAborted).AsTask();
    }
}
