/*
 * The health report is reduced to a small JSON object, with each check's status listed under its
 * registered name.
 */
using System.Text.Json;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Boundora.Server.Hosting;

/// <summary>The health answer: overall status and each check's, never an exception's text.</summary>
internal static class HealthReportWriter
{
    public static Task WriteAsync(HttpContext context, HealthReport report)
    {
        context.Response.ContentType = "application/json";
        var body = new
        {
            status = report.Status.ToString(),
            checks = report.Entries.ToDictionary(e => e.Key, e => new { status = e.Value.Status.ToString(), engine = e.Value.Description }),
        };
        return context.Response.WriteAsync(JsonSerializer.Serialize(body));
    }
}
