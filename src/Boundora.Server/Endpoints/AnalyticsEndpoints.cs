/*
 * Receives batches of analytics events over POST and appends the well-formed ones to the
 * leaderboard store. ReceiveAsync bounds the body, then AnalyticsBatchReader parses it: a bad
 * envelope fails the whole batch, while a bad event only leaves a null in its place. Those nulls
 * stay out of the store but become the false entries of the answer, so its positions match the
 * request.
 */
using System.Text.Json;
using Boundora.Server.Hosting;
using Boundora.Server.Records;
using Boundora.Server.Storage;

namespace Boundora.Server.Endpoints;

/// <summary>
/// Custom analytics events, a batch a request: each event is accepted or refused on its own, and the answer says
/// which, in order, so the game logs session lines for the accepted ones only.
/// </summary>
internal static class AnalyticsEndpoints
{
    public const string Path = "/analytics/events";

    public static void MapAnalytics(this IEndpointRouteBuilder app) => app.MapPost(Path, ReceiveAsync);

    private static async Task<IResult> ReceiveAsync(HttpRequest request, ILeaderboardStore store, TimeProvider time, CancellationToken cancel)
    {
        var body = await BoundedBody.ReadAsync(request, RecordLimits.MaxBodyBytes, cancel);
        if (body is null)
            return Results.Problem($"A batch is at most {RecordLimits.MaxBodyBytes} bytes.", statusCode: StatusCodes.Status413PayloadTooLarge);
        if (!AnalyticsBatchReader.TryRead(body, out var events))
            return Results.Problem($"A batch is {{\"events\":[…]}} with 1 to {AnalyticsBatchReader.MaxEvents} events.", statusCode: StatusCodes.Status400BadRequest);

        var accepted = events.Where(e => e is not null).Select(e => e!).ToList();
        // Awaited before answering, so when the store throws, no event is reported as accepted.
        await store.AppendEventsAsync(accepted, time.GetUtcNow().ToUnixTimeMilliseconds(), cancel);
        // Built from the full list, not the accepted one: good, bad, good answers true, false,
        // true.
        return Results.Json(new BatchOutcome(events.Select(e => e is not null).ToArray()));
    }

    private sealed record BatchOutcome(bool[] Accepted);
}

/// <summary>Reads a batch; an event of the wrong shape is refused alone, as null, and kept out of the store.</summary>
internal static class AnalyticsBatchReader
{
    public const int MaxEvents = 20;
    public const int MaxParameters = 8;
    public const int MaxNameLength = 40;
    public const int MaxTextLength = 128;

    public static bool TryRead(byte[] body, out List<StoredEvent?> events)
    {
        events = new();
        try
        {
            // Disposed on return, so ReadEvent copies values out and keeps no JsonElement.
            using var document = JsonDocument.Parse(body);
            // The kind tests come first because TryGetProperty and GetArrayLength throw on other
            // kinds.
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("events", out var list)
                || list.ValueKind != JsonValueKind.Array
                || list.GetArrayLength() is 0 or > MaxEvents)
                return false;
            foreach (var item in list.EnumerateArray()) events.Add(ReadEvent(item));
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static StoredEvent? ReadEvent(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object
            || !item.TryGetProperty("name", out var name) || !IsName(name)
            || !item.TryGetProperty("parameters", out var parameters) || parameters.ValueKind != JsonValueKind.Object)
            return null;
        var kept = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var parameter in parameters.EnumerateObject())
        {
            // Tested before adding, so the eighth parameter is kept and a ninth refuses the event;
            // a repeated name refuses it too instead of overwriting.
            if (kept.Count == MaxParameters || !IsName(parameter.Name) || kept.ContainsKey(parameter.Name)) return null;
            // Numbers must fit a 64-bit integer: 1.5 falls through to null, as do JSON null,
            // arrays, objects and text that fails IsText, and one such value refuses the whole
            // event.
            object? value = parameter.Value.ValueKind switch
            {
                JsonValueKind.String when IsText(parameter.Value.GetString()!) => parameter.Value.GetString()!,
                JsonValueKind.Number when parameter.Value.TryGetInt64(out var whole) => whole,
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => null,
            };
            if (value is null) return null;
            kept[parameter.Name] = value;
        }
        // Written by the server, never stored as sent.
        return new StoredEvent(name.GetString()!, JsonSerializer.Serialize(kept));
    }

    private static bool IsName(JsonElement value) => value.ValueKind == JsonValueKind.String && IsName(value.GetString()!);

    private static bool IsName(string name) =>
        name.Length is > 0 and <= MaxNameLength && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>
    /// Empty text passes, unlike an empty name; a line break or tab does not.
    /// </summary>
    private static bool IsText(string text) => text.Length <= MaxTextLength && !text.Any(char.IsControl);
}
