/*
 * Writes pass a chain of checks ordered from cheap to costly: the key's form, the bearer secret
 * against the owner's stored hash, the sequence header, then the body's size, shape and values. A
 * record that passes is serialized again and handed to the store with its sequence and the current
 * time. Reads ask the store for the top records and join their stored JSON into one object without
 * parsing it.
 */
using System.Text;
using Boundora.Server.Hosting;
using Boundora.Server.Records;
using Boundora.Server.Storage;

namespace Boundora.Server.Endpoints;

/// <summary>
/// "PlayerScoreData": a device writes its own children whole, with the secret it registered, and anyone reads the
/// top of the table by "TotalRuns" as one object keyed by child id.
/// </summary>
internal static class LeaderboardEndpoints
{
    public const int MaxTop = 500;
    public const string SequenceHeader = "Record-Sequence";

    public static void MapLeaderboard(this IEndpointRouteBuilder app)
    {
        app.MapPut("/PlayerScoreData/{childId}", WriteAsync).RequireRateLimiting(RateLimits.DeviceWrites);
        app.MapGet("/PlayerScoreData", ReadTopAsync);
    }

    private static async Task<IResult> WriteAsync(string childId, HttpRequest request, ILeaderboardStore store, TimeProvider time, CancellationToken cancel)
    {
        var owner = ChildIds.OwnerOf(childId);
        if (owner is null)
            return Results.Problem("Not a child id: a device id, or a device id, \"-\" and up to 24 lower-case letters and digits.", statusCode: StatusCodes.Status400BadRequest);
        var secret = DeviceSecrets.FromRequest(request);
        if (secret is null)
            return Results.Problem("A write carries its device's secret as a bearer token.", statusCode: StatusCodes.Status401Unauthorized);
        var hash = await store.FindSecretHashAsync(owner, cancel);
        // An unregistered owner and a wrong secret get the same 403, so the answer does not tell
        // which ids are registered.
        if (hash is null || !DeviceSecrets.Matches(secret, hash))
            return Results.Problem("A device only writes its own records.", statusCode: StatusCodes.Status403Forbidden);
        // A missing header fails the parse just as text does, so both give 400, as do 0 and
        // negative numbers.
        if (!long.TryParse(request.Headers[SequenceHeader], out var sequence) || sequence < 1)
            return Results.Problem($"A write carries \"{SequenceHeader}\", a positive whole number that grows with each upload.", statusCode: StatusCodes.Status400BadRequest);

        // The body is read only once the secret has matched, so a refused caller costs no buffer
        // or JSON parsing here.
        var body = await BoundedBody.ReadAsync(request, RecordLimits.MaxBodyBytes, cancel);
        if (body is null)
            return Results.Problem($"A record is at most {RecordLimits.MaxBodyBytes} bytes.", statusCode: StatusCodes.Status413PayloadTooLarge);
        if (!ScoreRecordReader.TryRead(body, out var record, out var problem))
            return Results.Problem(problem!.Message, statusCode: problem.Status);
        // The path decided whose secret was checked, so the id inside the body has to agree with
        // it; otherwise a record could be filed under one child while naming another.
        if (record!.UniqueId != childId)
            return Results.Problem("\"UniqueID\" must be the child the record is written to.", statusCode: StatusCodes.Status422UnprocessableEntity);
        // Both directions are refused: a bare 32-digit device id with the flag true, and an id
        // such as 32 digits plus "-bot1" with the flag false or absent.
        if (ChildIds.IsComputerChild(childId) != record.IsComputerPlayer)
            return Results.Problem("A computer player's record goes under its device's id and a name, and only there.", statusCode: StatusCodes.Status422UnprocessableEntity);

        // The stored JSON is written from the parsed record, not copied from the body, so members
        // the reader dropped do not reach the table or its readers.
        var stored = new StoredRecord(childId, owner, sequence, record.TotalRuns, record.IsComputerPlayer, ScoreRecordWriter.Write(record));
        var kept = await store.SaveRecordAsync(stored, time.GetUtcNow().ToUnixTimeMilliseconds(), cancel);
        // The status is 200 whether or not the store kept the record; a caller learns which from
        // the "Stored" value.
        return Results.Json(new WriteOutcome(kept));
    }

    private static async Task<IResult> ReadTopAsync(HttpRequest request, ILeaderboardStore store, CancellationToken cancel)
    {
        var orderBy = request.Query["orderBy"].ToString();
        if (orderBy.Length > 0 && orderBy != "TotalRuns")
            return Results.Problem("Records are ordered by \"TotalRuns\" only.", statusCode: StatusCodes.Status400BadRequest);
        var count = MaxTop;
        var limit = request.Query["limitToLast"].ToString();
        // An absent limit skips the parse and leaves 500 in place, while a failed parse overwrites
        // the count with 0 but returns 400 at once. So "20" gives 20, and "501" or "abc" is
        // refused.
        if (limit.Length > 0 && (!int.TryParse(limit, out count) || count < 1 || count > MaxTop))
            return Results.Problem($"\"limitToLast\" lies between 1 and {MaxTop}.", statusCode: StatusCodes.Status400BadRequest);

        var top = await store.TopByTotalRunsAsync(count, cancel);
        return Results.Text(ToObject(top), "application/json", Encoding.UTF8);
    }

    /// <summary>The records as one object keyed by child id, the way the game decodes a snapshot.</summary>
    private static string ToObject(IReadOnlyList<StoredRecord> records)
    {
        // The multiplied size is only a starting capacity, and the builder grows past it when
        // needed. An empty list gives "{}".
        var text = new StringBuilder(records.Count * 360).Append('{');
        for (var i = 0; i < records.Count; i++)
        {
            if (i > 0) text.Append(',');
            // Child ids are hex digits, letters and "-": nothing to escape.
            text.Append('"').Append(records[i].ChildId).Append("\":").Append(records[i].Json);
        }
        return text.Append('}').ToString();
    }

    private sealed record WriteOutcome(bool Stored);
}
