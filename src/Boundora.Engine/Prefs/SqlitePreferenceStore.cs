using Boundora.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Boundora.Engine.Prefs;

/// <summary>
/// The preference store in one SQLite file (WAL). Every write is its own committed statement, so it survives
/// the process dying; reads come from a copy in memory. A file that is not a readable database is moved aside
/// under a timestamped name and a fresh store is started.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private const int IntKind = 0;
    private const int TextKind = 1;

    private readonly string _path;
    private readonly IGameLog _log;
    private readonly Func<DateTime> _now;
    private readonly Dictionary<string, (int Kind, long Int, string? Text)> _cache = new(StringComparer.Ordinal);
    private SqliteConnection _connection = null!;
    private SqliteCommand _upsert = null!;
    private SqliteCommand _delete = null!;

    public SqlitePreferenceStore(string path, IGameLog log, Func<DateTime> now)
    {
        _path = path;
        _log = log;
        _now = now;
        try
        {
            Open();
        }
        catch (SqliteException e)
        {
            _connection?.Dispose();
            var aside = MoveAside();
            _log.Warning($"The preference store '{_path}' could not be read ({e.SqliteErrorCode}: {e.Message}); it was moved to '{aside}' and a fresh store was started.");
            _cache.Clear();
            Open();
        }
    }

    public string Path => _path;

    public int GetInt(string key, int defaultValue = 0) =>
        _cache.TryGetValue(key, out var e) && e.Kind == IntKind ? (int)e.Int : defaultValue;

    public void SetInt(string key, int value)
    {
        _cache[key] = (IntKind, value, null);
        Write(key, IntKind, value, null);
    }

    public string GetString(string key, string defaultValue = "") =>
        _cache.TryGetValue(key, out var e) && e.Kind == TextKind ? e.Text ?? defaultValue : defaultValue;

    public void SetString(string key, string value)
    {
        _cache[key] = (TextKind, 0, value);
        Write(key, TextKind, 0, value);
    }

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_cache.Remove(key)) return;
        _delete.Parameters["$key"].Value = key;
        _delete.ExecuteNonQuery();
    }

    /// <summary>Folds the write-ahead log into the database file.</summary>
    public void Save()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private void Open()
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false, Mode = SqliteOpenMode.ReadWriteCreate };
        _connection = new SqliteConnection(builder.ToString());
        _connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT);");
        using (var check = _connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check;";
            var verdict = check.ExecuteScalar() as string;
            if (verdict != "ok") throw new SqliteException($"quick_check reported '{verdict}'", 11);
        }
        using (var read = _connection.CreateCommand())
        {
            read.CommandText = "SELECT key, kind, int_value, text_value FROM prefs;";
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
                var kind = reader.GetInt32(1);
                _cache[reader.GetString(0)] = (kind, reader.IsDBNull(2) ? 0 : reader.GetInt64(2), reader.IsDBNull(3) ? null : reader.GetString(3));
            }
        }
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value;";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsert.Parameters.Add("$text", SqliteType.Text);
        _upsert.Prepare();
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
        _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    private void Write(string key, int kind, long intValue, string? text)
    {
        _upsert.Parameters["$key"].Value = key;
        _upsert.Parameters["$kind"].Value = kind;
        _upsert.Parameters["$int"].Value = intValue;
        _upsert.Parameters["$text"].Value = (object?)text ?? DBNull.Value;
        _upsert.ExecuteNonQuery();
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string MoveAside()
    {
        var aside = $"{_path}.corrupt-{_now():yyyyMMdd-HHmmss}";
        File.Move(_path, aside, overwrite: true);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(_path + suffix)) File.Move(_path + suffix, aside + suffix, overwrite: true);
        return aside;
    }
}
