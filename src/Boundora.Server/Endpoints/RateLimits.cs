/*
 * Two fixed one-minute windows guard the server: a global one keyed by remote address, and a named
 * policy, for the endpoints that ask for it, keyed by the owning device. A request to such an
 * endpoint needs a permit from both, and a refusal is answered with 429.
 */
using System.Threading.RateLimiting;
using Boundora.Server.Hosting;
using Boundora.Server.Records;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;

namespace Boundora.Server.Endpoints;

/// <summary>Every request counts against its address; registrations and writes also against their device.</summary>
internal static class RateLimits
{
    public const string DeviceWrites = "device-writes";

    public static void AddServerRateLimits(this IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        // Read when the limiter is first built, so settings given after composition (tests, the embedder) count.
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<RateLimitSettings>>((limiter, options) =>
        {
            var settings = options.Value;
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                PerMinute(context.Connection.RemoteIpAddress?.ToString() ?? "", settings.AddressPermitsPerMinute));
            limiter.AddPolicy(DeviceWrites, context =>
                PerMinute(DeviceOf(context) ?? "", settings.DeviceWritesPerMinute));
        });
    }

    /// <summary>
    /// A computer player's key resolves to its device, so writes to a device's own record and to
    /// its "-bot1" child draw on one budget. A malformed id gives null, which the policy turns into
    /// one shared partition.
    /// </summary>
    private static string? DeviceOf(HttpContext context)
    {
        var values = context.Request.RouteValues;
        return ChildIds.OwnerOf((values["childId"] ?? values["deviceId"]) as string);
    }

    /// <summary>
    /// With no queue, a request past the limit is refused at once instead of waiting: at the
    /// default of 30 device writes, the 31st in a window gets 429.
    /// </summary>
    private static RateLimitPartition<string> PerMinute(string key, int permits) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });
}
