/*
 * The settings come through an options snapshot, which is computed per request, so a reloaded
 * configuration shows up in the next answer without a restart.
 */
using Boundora.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Boundora.Server.Endpoints;

/// <summary>The remote configuration: the three values from the server's settings, as text, read afresh each time.</summary>
internal static class RemoteConfigEndpoints
{
    public static void MapRemoteConfig(this IEndpointRouteBuilder app) =>
        app.MapGet("/remote-config", (IOptionsSnapshot<RemoteConfigSettings> settings) =>
        {
            var values = new Dictionary<string, string>();
            Add(values, "ShouldFetchData", settings.Value.ShouldFetchData);
            Add(values, "LatestVersion", settings.Value.LatestVersion);
            Add(values, "ForceUpdateGap", settings.Value.ForceUpdateGap);
            return Results.Json(values);
        });

    /// <summary>
    /// An unset value is left out of the object instead of being sent as a JSON null, so a client
    /// must expect missing keys; an empty text is still sent.
    /// </summary>
    private static void Add(Dictionary<string, string> values, string key, string? value)
    {
        if (value is not null) values[key] = value;
    }
}
