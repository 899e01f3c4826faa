/*
 * Registration answers 201 with a fresh secret whose hash alone goes to the store, so the plain
 * text exists only in that one response and cannot be read back later.
 */
using Boundora.Server.Hosting;
using Boundora.Server.Records;
using Boundora.Server.Storage;

namespace Boundora.Server.Endpoints;

/// <summary>A device registers once and is handed the secret that every later write must carry.</summary>
internal static class DeviceEndpoints
{
    public static void MapDevices(this IEndpointRouteBuilder app) =>
        app.MapPost("/devices/{deviceId}", RegisterAsync).RequireRateLimiting(RateLimits.DeviceWrites);

    private static async Task<IResult> RegisterAsync(string deviceId, ILeaderboardStore store, TimeProvider time, CancellationToken cancel)
    {
        if (!ChildIds.IsDeviceId(deviceId))
            return Results.Problem("A device id is 32 lower-case hexadecimal digits.", statusCode: StatusCodes.Status400BadRequest);
        var secret = DeviceSecrets.Create();
        // The store's answer decides between 201 and 409: on false the secret just created is
        // dropped unsent, so repeating a registration never yields a second secret through this
        // path.
        var added = await store.RegisterDeviceAsync(deviceId, DeviceSecrets.Hash(secret), time.GetUtcNow().ToUnixTimeMilliseconds(), cancel);
        return added
            ? Results.Json(new RegisteredDevice(secret), statusCode: StatusCodes.Status201Created)
            : Results.Problem("This device is registered already.", statusCode: StatusCodes.Status409Conflict);
    }

    private sealed record RegisteredDevice(string Secret);
}
