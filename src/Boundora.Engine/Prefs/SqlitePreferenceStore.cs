using System.Text;
using Boundora.Engine.Logging;
using Boundora.Engine.Storage;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Boundora.Engine.Prefs;

/// <summary>
/// The preference store in one SQLite file (WAL). Every write is its own committed statement, so it survives
/// the process dying; reads come from a copy in memory. Only a file that is not a database, or a damaged one, is
/// moved aside under a timestamped name for a fresh store; a locked or unwritable one is left as it is and reported.
/// A write that fails keeps its value in memory and is tried again at the next save. Writes and saves run prepared
/// statements on the connection's own handle with the texts encoded into kept buffers, since play writes every ball
/// and the command objects make garbage at each run.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private const int IntKind = 0;
    private const int TextKind = 1;

    // SQLite's primary result codes.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    // Seconds another program's lock is waited for: at start-up a short retry, in play a brief write's worth, so a
    // frame never stalls for long.
    private const int OpenBusyWaitSeconds = 3;
    private const int WriteBusyWaitSeconds = 1;

    private readonly string _path;
    private readonly IGameLog _log;
    private readonly Func<DateTime> _now;
    private readonly Dictionary<string, (int Kind, long Int, string? Text)> _cache = new(StringComparer.Ordinal);
    private SqliteConnection _connection = null!;
    private sqlite3_stmt _upsert = null!;
    private sqlite3_stmt _checkpoint = null!;
    private SqliteCommand _delete = null!;
    private byte[] _keyBytes = new byte[128];
    private byte[] _textBytes = new byte[256];

    // Keys written in memory but not yet on disk, because a write failed; null while writes succeed.
    private HashSet<string>? _unsaved;

    public SqlitePreferenceStore(string path, IGameLog log, Func<DateTime> now)
    {
        _path = path;
        _log = log;
        _now = now;
        try
        {
            Open();
        }
        catch (SqliteException e) when (UnreadableDatabase.Is(e))
        {
            _connection?.Dispose();
            var aside = UnreadableDatabase.MoveAside(_path, _now());
            _log.Warning($"The preference store '{_path}' could not be read ({e.SqliteErrorCode}: {e.Message}); it was moved to '{aside}' and a fresh store was started.");
            _cache.Clear();
            Open();
        }
        catch (SqliteException e)
        {
            _connection?.Dispose();
            throw Unavailable(e);
        }
    }

    /// <summary>Whether some values live only in memory because writing them failed.</summary>
    public bool HasUnsavedValues => _unsaved is { Count: > 0 };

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
        if (_unsaved != null)
        {
            _unsaved.Add(key);
            return;
        }
        try
        {
            Delete(key);
        }
        catch (SqliteException e)
        {
            KeepUnsaved(key, e);
        }
    }

    /// <summary>Writes what earlier failures left in memory, then folds the write-ahead log into the database file.</summary>
    public void Save()
    {
        if (_unsaved != null && !TryWriteUnsaved()) return;
        try
        {
            Run(_checkpoint);
        }
        catch (SqliteException e)
        {
            _log.Warning($"The preference store could not fold its log into '{_path}' ({e.SqliteErrorCode}: {e.Message}); its values are safe in the log.");
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _checkpoint.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private void Open()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = _path,
            Pooling = false,
            Mode = SqliteOpenMode.ReadWriteCreate,
            DefaultTimeout = OpenBusyWaitSeconds,
        };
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
        // From here on a write waits only briefly for another program's lock.
        raw.sqlite3_busy_timeout(_connection.Handle, WriteBusyWaitSeconds * 1000);
        _upsert = Prepare("INSERT INTO prefs (key, kind, int_value, text_value) VALUES (?1, ?2, ?3, ?4) " +
                          "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value;");
        _checkpoint = Prepare("PRAGMA wal_checkpoint(TRUNCATE);");
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
        _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.CommandTimeout = WriteBusyWaitSeconds;
        _delete.Prepare();
    }

    private void Write(string key, int kind, long intValue, string? text)
    {
        // Once a write has failed, the rest wait in memory for the next save instead of each waiting on the lock.
        if (_unsaved != null)
        {
            _unsaved.Add(key);
            return;
        }
        try
        {
            Upsert(key, kind, intValue, text);
        }
        catch (SqliteException e)
        {
            KeepUnsaved(key, e);
        }
    }

    private void KeepUnsaved(string key, SqliteException e)
    {
        _unsaved = new HashSet<string>(StringComparer.Ordinal) { key };
        _log.Warning($"A preference could not be written to '{_path}' ({e.SqliteErrorCode}: {e.Message}); values are kept in memory and written at the next save.");
    }

    private void Upsert(string key, int kind, long intValue, string? text)
    {
        raw.sqlite3_bind_text(_upsert, 1, Utf8(key, ref _keyBytes));
        raw.sqlite3_bind_int(_upsert, 2, kind);
        raw.sqlite3_bind_int64(_upsert, 3, intValue);
        if (text is null) raw.sqlite3_bind_null(_upsert, 4);
        else raw.sqlite3_bind_text(_upsert, 4, Utf8(text, ref _textBytes));
        Run(_upsert);
    }

    private void Delete(string key)
    {
        _delete.Parameters["$key"].Value = key;
        _delete.ExecuteNonQuery();
    }

    private static ReadOnlySpan<byte> Utf8(string text, ref byte[] buffer)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (needed > buffer.Length) buffer = new byte[needed];
        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer));
    }

    /// <summary>Steps a statement to its end and readies it for the next run; a failure is raised as the commands raise it.</summary>
    private void Run(sqlite3_stmt statement)
    {
        int result;
        do result = raw.sqlite3_step(statement);
        while (result == raw.SQLITE_ROW);
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (result != raw.SQLITE_DONE)
            throw new SqliteException(raw.sqlite3_errstr(result).utf8_to_string(), result, raw.sqlite3_extended_errcode(_connection.Handle));
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var result = raw.sqlite3_prepare_v2(_connection.Handle, sql, out var statement);
        if (result != raw.SQLITE_OK)
            throw new SqliteException(raw.sqlite3_errmsg(_connection.Handle).utf8_to_string(), result, raw.sqlite3_extended_errcode(_connection.Handle));
        return statement;
    }

    private bool TryWriteUnsaved()
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            _delete.Transaction = transaction;
            foreach (var key in _unsaved!)
            {
                if (_cache.TryGetValue(key, out var e)) Upsert(key, e.Kind, e.Int, e.Text);
                else Delete(key);
            }
            transaction.Commit();
            _unsaved = null;
            _log.Info($"The preferences kept in memory are written to '{_path}' again.");
            return true;
        }
        catch (SqliteException e)
        {
            _log.Warning($"The preferences kept in memory still cannot be written to '{_path}' ({e.SqliteErrorCode}: {e.Message}).");
            return false;
        }
        finally
        {
            _delete.Transaction = null;
        }
    }

    private PreferenceStoreUnavailableException Unavailable(SqliteException e)
    {
        if (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
            return new PreferenceStoreUnavailableException(PreferenceStoreProblem.Busy,
                $"The preference store '{_path}' is locked by another program. Close it (or another copy of the game) and start again; nothing was changed.", e);
        return new PreferenceStoreUnavailableException(PreferenceStoreProblem.NotWritable,
            $"The preference store '{_path}' cannot be opened for writing ({e.Message}). Check that it is a file you may write; nothing was changed.", e);
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
