/*
 * A launch first trades the game id for a new random session id, then sends each action with that
 * id. Both handlers take their input from the query string and validate it before touching the
 * store. The store decides whether a session exists, so an action under an unknown one ends in
 * 404.
 */
using System.Globalization;
using System.Security.Cryptography;
using Boundora.Server.Hosting;
using Boundora.Server.Storage;
using Microsoft.Extensions.Options;

namespace Boundora.Server.Endpoints;

/// <summary>
/// The play-session log, in the two request forms the game sends, from the server's root: one session per launch,
/// then one action line per reported action.
/// </summary>
internal static class SessionLogEndpoints
{
    public const int MaxCommentLength = 256;
    public const int MaxActionIdLength = 16;

    public static void MapSessionLog(this IEndpointRouteBuilder app)
    {
        app.MapPost("/getsession.asp", StartSessionAsync);
        app.MapPost("/logaction.asp", LogActionAsync);
    }

    private static async Task<IResult> StartSessionAsync(HttpRequest request, IOptionsSnapshot<ServerSettings> settings, ILeaderboardStore store, TimeProvider time, CancellationToken cancel)
    {
        var gameId = request.Query["gameid"].ToString();
        // Case is ignored, so the game may send the id's hexadecimal letters in either form.
        if (!string.Equals(gameId, settings.Value.GameId, StringComparison.OrdinalIgnoreCase))
            return Results.Problem("Unknown game id.", statusCode: StatusCodes.Status403Forbidden);
        // All 16 bytes come from the cryptographic generator, which makes a session id hard to
        // guess. The "D" form is 36 characters long and so fits the 64-character bound that
        // logging an action puts on it.
        var sessionId = new Guid(RandomNumberGenerator.GetBytes(16)).ToString("D").ToUpperInvariant();
        await store.CreateSessionAsync(sessionId, time.GetUtcNow().ToUnixTimeMilliseconds(), cancel);
        return Results.Text(sessionId, "text/plain");
    }

    private static async Task<IResult> LogActionAsync(HttpRequest request, ILeaderboardStore store, TimeProvider time, CancellationToken cancel)
    {
        var sessionId = request.Query["gamesessionid"].ToString();
        var actionId = request.Query["actionid"].ToString();
        var comment = request.Query["comment"].ToString();
        // This only bounds the length; whether the session is a known one is left to the store
        // below.
        if (sessionId.Length is 0 or > 64)
            return Results.Problem("\"gamesessionid\" is the id \"getsession.asp\" handed out.", statusCode: StatusCodes.Status400BadRequest);
        // The length is tested first, so long text is never parsed. The finite test is needed
        // because the parse accepts "NaN" and turns "1e999" into infinity. The invariant culture
        // makes "1.5" read alike on every machine. The parsed number serves only this check, and
        // the text itself is what gets stored.
        if (actionId.Length > MaxActionIdLength
            || !float.TryParse(actionId, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return Results.Problem("\"actionid\" is a decimal number.", statusCode: StatusCodes.Status400BadRequest);
        // Refusing control characters keeps line breaks out, so one comment cannot spread over
        // several lines.
        if (comment.Length > MaxCommentLength || comment.Any(char.IsControl))
            return Results.Problem($"\"comment\" is at most {MaxCommentLength} characters, none of them control characters.", statusCode: StatusCodes.Status400BadRequest);
        var logged = await store.AppendActionAsync(sessionId, actionId, comment, time.GetUtcNow().ToUnixTimeMilliseconds(), cancel);
        return logged ? Results.Ok() : Results.Problem("Unknown session.", statusCode: StatusCodes.Status404NotFound);
    }
}
