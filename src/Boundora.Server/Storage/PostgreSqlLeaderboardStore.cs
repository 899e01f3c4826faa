using System.Data.Common;
using Npgsql;

namespace Boundora.Server.Storage;

/// <summary>The shared engine: any number of server instances keep no state of their own and meet here.</summary>
public sealed class PostgreSqlLeaderboardStore(NpgsqlDataSource dataSource) : SqlLeaderboardStore, IAsyncDisposable
{
    // Instances starting together would race on "if not exists"; the advisory lock lets one create the tables.
    protected override string SchemaSql => """
        SELECT pg_advisory_xact_lock(7402011);
        CREATE TABLE IF NOT EXISTS devices (
            device_id TEXT PRIMARY KEY, secret_hash BYTEA NOT NULL, registered_at BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS player_scores (
            child_id TEXT PRIMARY KEY, owner_device_id TEXT NOT NULL, sequence BIGINT NOT NULL,
            total_runs INTEGER NOT NULL, is_computer BOOLEAN NOT NULL, record_json TEXT NOT NULL,
            updated_at BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS player_scores_by_runs ON player_scores (total_runs DESC, child_id);
        CREATE TABLE IF NOT EXISTS play_sessions (session_id TEXT PRIMARY KEY, started_at BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS session_actions (
            id BIGSERIAL PRIMARY KEY, session_id TEXT NOT NULL REFERENCES play_sessions (session_id),
            action_id TEXT NOT NULL, comment TEXT NOT NULL, logged_at BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS analytics_events (
            id BIGSERIAL PRIMARY KEY, name TEXT NOT NULL, parameters_json TEXT NOT NULL, received_at BIGINT NOT NULL);
        """;

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel) =>
        await dataSource.OpenConnectionAsync(cancel);

    /// <summary>Closes the pooled connections, so a stopped server holds none of the database's slots.</summary>
    public ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
