/*
 * Gives the shared SQL store its connections to one SQLite file, a table script in SQLite's types
 * and a write gate. The base class calls OpenAsync for each operation and holds the gate around
 * its inserts, so this object's writers go one by one while reads run beside them. The gate
 * belongs to one store object; another store or process on the same file meets SQLite's own
 * locking instead.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Boundora.Server.Storage;

/// <summary>The embedded engine: one file, in WAL mode so readers never wait for the writer.</summary>
public sealed class SqliteLeaderboardStore(string path) : SqlLeaderboardStore
{
    /// <summary>
    /// A missing file is created on first open. The time-out is in seconds and also limits how long
    /// a command retries while the file is locked.
    /// </summary>
    private readonly string _connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
        DefaultTimeout = 30,
    }.ToString();

    // SQLite takes one writer at a time; the others would sleep and retry on a busy file instead of queueing.
    private readonly SemaphoreSlim _writer = new(1, 1);

    protected override SemaphoreSlim? WriteGate => _writer;

    /// <summary>
    /// WAL mode is recorded in the database file, so setting it here also holds for connections
    /// opened later.
    /// </summary>
    protected override string SchemaSql => """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS devices (
            device_id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, registered_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS player_scores (
            child_id TEXT PRIMARY KEY, owner_device_id TEXT NOT NULL, sequence INTEGER NOT NULL,
            total_runs INTEGER NOT NULL, is_computer INTEGER NOT NULL, record_json TEXT NOT NULL,
            updated_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS player_scores_by_runs ON player_scores (total_runs DESC, child_id);
        CREATE TABLE IF NOT EXISTS play_sessions (session_id TEXT PRIMARY KEY, started_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS session_actions (
            id INTEGER PRIMARY KEY AUTOINCREMENT, session_id TEXT NOT NULL REFERENCES play_sessions (session_id),
            action_id TEXT NOT NULL, comment TEXT NOT NULL, logged_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS analytics_events (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, parameters_json TEXT NOT NULL,
            received_at INTEGER NOT NULL);
        """;

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel)
    {
        // With pooling on, the caller's dispose returns the underlying connection for reuse
        // instead of closing the file.
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancel);
        return connection;
    }
}
