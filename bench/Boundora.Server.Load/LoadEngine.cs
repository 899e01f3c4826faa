/*
 * Describes one storage engine so that the load runs can treat SQLite and PostgreSQL alike. The
 * two factories supply a name, the settings a server needs to use that engine, a way to open a
 * store directly, and a step to run after a bulk load. Each instance also owns a temporary folder,
 * which Dispose deletes, so it must outlive the servers and stores that use it.
 */
using Boundora.Server.Hosting;
using Boundora.Server.Storage;
using Npgsql;

namespace Boundora.Server.Load;

/// <summary>One engine to load: a fresh SQLite file, or a fresh schema of a PostgreSQL database.</summary>
internal sealed class LoadEngine : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("boundora-load-").FullName;

    private LoadEngine(string name, IReadOnlyDictionary<string, string?> settings, Func<ILeaderboardStore> store, Func<Task>? settle = null)
    {
        // An engine with nothing to do after a load gets a completed task, so callers can await
        // Settle without a null check.
        Settle = settle ?? (() => Task.CompletedTask);
        Name = name;
        Settings = settings;
        CreateStore = store;
    }

    public string Name { get; }
    public IReadOnlyDictionary<string, string?> Settings { get; }
    public Func<ILeaderboardStore> CreateStore { get; }
    public string Folder => _folder;

    /// <summary>What the engine does on its own after a bulk load (PostgreSQL's autovacuum analyses the table).</summary>
    public Func<Task> Settle { get; }

    public static LoadEngine Sqlite()
    {
        // Declared before it is assigned because the store lambda captures the variable; the
        // lambda runs only when CreateStore is called, by which time it is set.
        LoadEngine? engine = null;
        engine = new LoadEngine("Sqlite", new Dictionary<string, string?>(),
            () => new SqliteLeaderboardStore(Path.Combine(engine!.Folder, "top.db")));
        return engine;
    }

    public static LoadEngine PostgreSql(string connection)
    {
        // Six random bytes make twelve hex digits, so runs on the same database get schemas of
        // their own.
        var schema = "load_" + Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(6));
        using (var admin = NpgsqlDataSource.Create(connection))
            admin.CreateCommand($"CREATE SCHEMA {schema}").ExecuteNonQuery();
        // The search path sends unqualified table names, such as player_scores below, to the new
        // schema.
        var scoped = new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema, MaxPoolSize = 40 }.ConnectionString;
        return new LoadEngine("PostgreSql",
            new Dictionary<string, string?> { ["Storage:Engine"] = "PostgreSql", ["Storage:PostgreSql"] = scoped },
            () => new PostgreSqlLeaderboardStore(NpgsqlDataSource.Create(scoped)),
            async () =>
            {
                await using var source = NpgsqlDataSource.Create(scoped);
                await source.CreateCommand("VACUUM ANALYZE player_scores").ExecuteNonQueryAsync();
            });
    }

    public void Dispose()
    {
        // Pooled connections can keep the database file open after a store is done, and on Windows
        // an open file would stop the folder's deletion.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }
}
