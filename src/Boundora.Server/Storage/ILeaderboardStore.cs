namespace Boundora.Server.Storage;

/// <summary>One child under "PlayerScoreData" as stored: its record text, and the upload it came from.</summary>
public sealed record StoredRecord(string ChildId, string OwnerDeviceId, long Sequence, int TotalRuns, bool IsComputerPlayer, string Json);

/// <summary>One analytics event as kept: its name and its parameters as the server wrote them.</summary>
public sealed record StoredEvent(string Name, string ParametersJson);

/// <summary>
/// Everything the server keeps: registered devices (a hash of each one's secret), their leaderboard records, and
/// the play-session log. Every engine passes the same contract tests.
/// </summary>
public interface ILeaderboardStore
{
    /// <summary>Creates the tables when they are missing; safe to run from every instance at once.</summary>
    Task InitializeAsync(CancellationToken cancel);

    /// <summary>False when the device is registered already: its secret is never replaced.</summary>
    Task<bool> RegisterDeviceAsync(string deviceId, byte[] secretHash, long atUnixMs, CancellationToken cancel);

    Task<byte[]?> FindSecretHashAsync(string deviceId, CancellationToken cancel);

    /// <summary>
    /// Keeps the record unless the child already holds one from a later or the same upload; false then, so an
    /// older upload arriving late never replaces a newer one.
    /// </summary>
    Task<bool> SaveRecordAsync(StoredRecord record, long atUnixMs, CancellationToken cancel);

    Task<StoredRecord?> FindRecordAsync(string childId, CancellationToken cancel);

    /// <summary>The records with the most total runs, most first; equal runs in child-id order.</summary>
    Task<IReadOnlyList<StoredRecord>> TopByTotalRunsAsync(int count, CancellationToken cancel);

    Task CreateSessionAsync(string sessionId, long atUnixMs, CancellationToken cancel);

    /// <summary>False when no such session was handed out.</summary>
    Task<bool> AppendActionAsync(string sessionId, string actionId, string comment, long atUnixMs, CancellationToken cancel);

    /// <summary>Keeps a batch of analytics events together.</summary>
    Task AppendEventsAsync(IReadOnlyList<StoredEvent> events, long atUnixMs, CancellationToken cancel);

    /// <summary>The latest events, newest first.</summary>
    Task<IReadOnlyList<StoredEvent>> LatestEventsAsync(int count, CancellationToken cancel);

    /// <summary>Throws when the engine cannot be reached.</summary>
    Task PingAsync(CancellationToken cancel);
}
