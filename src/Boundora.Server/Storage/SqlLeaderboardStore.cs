/*
 * Turns device, leaderboard, session and analytics calls into parameterised SQL run through
 * Dapper. The inserts go through WriteAsync, which takes the engine's gate if it has one, opens a
 * connection and returns the number of rows changed; several methods turn that count into their
 * true or false. Reads open a connection directly and never wait at the gate. InitializeAsync has
 * to run before any call that touches the tables. Rows are read into private classes with settable
 * properties, then copied into the records callers receive.
 */
using System.Data.Common;
using Dapper;

namespace Boundora.Server.Storage;

/// <summary>
/// The store over any SQL engine that knows "on conflict": one connection per call from the engine's pool, and
/// every value a parameter. Each engine gives only its connections and its table definitions.
/// </summary>
public abstract class SqlLeaderboardStore : ILeaderboardStore
{
    /// <summary>
    /// The aliases must equal RecordRow's property names, because Dapper fills properties by column
    /// name; a column that matches none is skipped without an error and the property keeps its
    /// default.
    /// </summary>
    private const string RecordColumns =
        "child_id AS ChildId, owner_device_id AS OwnerDeviceId, sequence AS Sequence, total_runs AS TotalRuns, " +
        "is_computer AS IsComputerPlayer, record_json AS Json";

    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>
    /// InitializeAsync may run on a database that already has its tables, so each statement has to
    /// tolerate what exists.
    /// </summary>
    protected abstract string SchemaSql { get; }

    /// <summary>Writers wait here in turn where the engine takes one writer at a time; null where it takes many.</summary>
    protected virtual SemaphoreSlim? WriteGate => null;

    private async Task<int> WriteAsync(CommandDefinition command, CancellationToken cancel)
    {
        var gate = WriteGate;
        // The wait stands outside the try: if it is cancelled the gate was not taken, and
        // releasing it in the finally would be one release too many.
        if (gate is not null) await gate.WaitAsync(cancel);
        try
        {
            // Being scoped to the try block, the connection is disposed before the finally opens
            // the gate, so the next writer starts after this one has given its connection back.
            await using var connection = await OpenAsync(cancel);
            return await connection.ExecuteAsync(command);
        }
        finally
        {
            gate?.Release();
        }
    }

    public async Task InitializeAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // The script goes as one command on one connection, so a transaction-scoped lock at its
        // top, as in the PostgreSQL script, covers the statements after it.
        await connection.ExecuteAsync(new CommandDefinition(SchemaSql, cancellationToken: cancel));
    }

    public async Task<bool> RegisterDeviceAsync(string deviceId, byte[] secretHash, long atUnixMs, CancellationToken cancel)
    {
        // A new id changes 1 row and gives true; a known id meets the conflict, changes 0 rows and
        // gives false. Check and insert are one statement, so two simultaneous registrations of
        // one id cannot both succeed.
        var added = await WriteAsync(new CommandDefinition(
            "INSERT INTO devices (device_id, secret_hash, registered_at) VALUES (@deviceId, @secretHash, @atUnixMs) " +
            "ON CONFLICT (device_id) DO NOTHING",
            new { deviceId, secretHash, atUnixMs }, cancellationToken: cancel), cancel);
        return added == 1;
    }

    public async Task<byte[]?> FindSecretHashAsync(string deviceId, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // The result is null when no such device is registered.
        return await connection.QuerySingleOrDefaultAsync<byte[]>(new CommandDefinition(
            "SELECT secret_hash FROM devices WHERE device_id = @deviceId", new { deviceId }, cancellationToken: cancel));
    }

    public async Task<bool> SaveRecordAsync(StoredRecord record, long atUnixMs, CancellationToken cancel)
    {
        // The WHERE on the update decides between uploads inside the database. With sequence 5
        // stored, an upload numbered 4 or 5 changes 0 rows and gives false, while 6 replaces the
        // row and gives true. The update leaves owner_device_id as the first insert set it.
        var written = await WriteAsync(new CommandDefinition(
            "INSERT INTO player_scores (child_id, owner_device_id, sequence, total_runs, is_computer, record_json, updated_at) " +
            "VALUES (@ChildId, @OwnerDeviceId, @Sequence, @TotalRuns, @IsComputerPlayer, @Json, @atUnixMs) " +
            "ON CONFLICT (child_id) DO UPDATE SET sequence = excluded.sequence, total_runs = excluded.total_runs, " +
            "is_computer = excluded.is_computer, record_json = excluded.record_json, updated_at = excluded.updated_at " +
            "WHERE player_scores.sequence < excluded.sequence",
            new { record.ChildId, record.OwnerDeviceId, record.Sequence, record.TotalRuns, record.IsComputerPlayer, record.Json, atUnixMs },
            cancellationToken: cancel), cancel);
        return written == 1;
    }

    public async Task<StoredRecord?> FindRecordAsync(string childId, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        var row = await connection.QuerySingleOrDefaultAsync<RecordRow>(new CommandDefinition(
            $"SELECT {RecordColumns} FROM player_scores WHERE child_id = @childId", new { childId }, cancellationToken: cancel));
        return row?.ToRecord();
    }

    public async Task<IReadOnlyList<StoredRecord>> TopByTotalRunsAsync(int count, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // The ORDER BY has the same columns and directions as the player_scores_by_runs index in
        // the engines' schemas; change them together, or the query has to sort the table.
        var rows = await connection.QueryAsync<RecordRow>(new CommandDefinition(
            $"SELECT {RecordColumns} FROM player_scores ORDER BY total_runs DESC, child_id LIMIT @count",
            new { count }, cancellationToken: cancel));
        return rows.Select(row => row.ToRecord()).ToList();
    }

    public async Task CreateSessionAsync(string sessionId, long atUnixMs, CancellationToken cancel)
    {
        // There is no conflict clause, so a session id used twice breaks the primary key and
        // throws.
        await WriteAsync(new CommandDefinition(
            "INSERT INTO play_sessions (session_id, started_at) VALUES (@sessionId, @atUnixMs)",
            new { sessionId, atUnixMs }, cancellationToken: cancel), cancel);
    }

    public async Task<bool> AppendActionAsync(string sessionId, string actionId, string comment, long atUnixMs, CancellationToken cancel)
    {
        // Selecting from play_sessions makes the session's existence part of the insert: an
        // unknown id selects no row, so 0 are added and the result is false instead of a
        // foreign-key error. The primary key limits a match to one row.
        var added = await WriteAsync(new CommandDefinition(
            "INSERT INTO session_actions (session_id, action_id, comment, logged_at) " +
            "SELECT session_id, @actionId, @comment, @atUnixMs FROM play_sessions WHERE session_id = @sessionId",
            new { sessionId, actionId, comment, atUnixMs }, cancellationToken: cancel), cancel);
        return added == 1;
    }

    public async Task AppendEventsAsync(IReadOnlyList<StoredEvent> events, long atUnixMs, CancellationToken cancel)
    {
        if (events.Count == 0) return;
        // Given a sequence, Dapper runs the insert once per element, in list order, so later
        // events get higher ids.
        await WriteAsync(new CommandDefinition(
            "INSERT INTO analytics_events (name, parameters_json, received_at) VALUES (@Name, @ParametersJson, @atUnixMs)",
            events.Select(e => new { e.Name, e.ParametersJson, atUnixMs }), cancellationToken: cancel), cancel);
    }

    public async Task<IReadOnlyList<StoredEvent>> LatestEventsAsync(int count, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // Sorting by id rather than received_at keeps a clear order within a batch, whose events
        // all share one time.
        var rows = await connection.QueryAsync<EventRow>(new CommandDefinition(
            "SELECT name AS Name, parameters_json AS ParametersJson FROM analytics_events ORDER BY id DESC LIMIT @count",
            new { count }, cancellationToken: cancel));
        return rows.Select(row => new StoredEvent(row.Name, row.ParametersJson)).ToList();
    }

    public async Task PingAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        // Opening may just hand back a pooled connection, so a query is what proves the engine
        // answers.
        await connection.ExecuteScalarAsync<int>(new CommandDefinition("SELECT 1", cancellationToken: cancel));
    }

    private sealed class EventRow
    {
        public string Name { get; set; } = "";
        public string ParametersJson { get; set; } = "";
    }

    /// <summary>What a row reads into: engines differ in the integer widths they hand back, properties convert.</summary>
    private sealed class RecordRow
    {
        public string ChildId { get; set; } = "";
        public string OwnerDeviceId { get; set; } = "";
        public long Sequence { get; set; }
        public int TotalRuns { get; set; }
        public bool IsComputerPlayer { get; set; }
        public string Json { get; set; } = "";

        public StoredRecord ToRecord() => new(ChildId, OwnerDeviceId, Sequence, TotalRuns, IsComputerPlayer, Json);
    }
}
