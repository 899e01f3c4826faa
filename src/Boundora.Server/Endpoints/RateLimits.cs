using System.Threading.RateLimiting;
using Boundora.Server.Hosting;
using Boundora.Server.Records;

namespace Boundora.Server.Endpoints;

/// <summary>Every request counts against its address; registrations and writes also against their device.</summary>
internal static class RateLimits
{
    public const string DeviceWrites = "device-writes";

    public static IServiceCollection AddServerRateLimits(this IServiceCollection services, RateLimitSettings settings) =>
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                PerMinute(context.Connection.RemoteIpAddress?.ToString() ?? "", settings.AddressPermitsPerMinute));
            limiter.AddPolicy(DeviceWrites, context =>
                PerMinute(DeviceOf(context) ?? "", settings.DeviceWritesPerMinute));
        });

    private static string? DeviceOf(HttpContext context)
    {
        var values = context.Request.RouteValues;
        return ChildIds.OwnerOf((values["childId"] ?? values["deviceId"]) as string);
    }

    private static RateLimitPartition<string> PerMinute(string key, int permits) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = TimeSpan.FromMinutes(1),
            QueueLimit = 0,
        });
}
