/*
 * Each probe pings the store and reports the configured engine's name as the description, whether
 * the ping succeeds or fails.
 */
using Boundora.Server.Storage;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Microsoft.Extensions.Options;

namespace Boundora.Server.Hosting;

/// <summary>Healthy while the store answers; load balancers and the game's dependency check read it.</summary>
internal sealed class StoreHealthCheck(ILeaderboardStore store, IOptions<StorageSettings> storage) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        var engine = storage.Value.Engine.ToString();
        try
        {
            await store.PingAsync(cancellationToken);
            return HealthCheckResult.Healthy(engine);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Cancellation is not caught, so an abandoned probe does not count as a failed store.
            // The exception travels in the result, but the health answer leaves it out.
            return HealthCheckResult.Unhealthy(engine, e);
        }
    }
}
