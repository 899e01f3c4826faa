using Microsoft.Data.Sqlite;

namespace Boundora.Engine.Storage;

/// <summary>
/// An SQLite file that is not a database, or a damaged one: how to tell it from a locked or unwritable one, and how it
/// is kept aside, under a name stamped with the time, so a fresh database can start in its place and nothing is lost.
/// </summary>
public static class UnreadableDatabase
{
    // SQLite's primary result codes.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public static bool Is(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Moves the file and its log files aside; returns where the file went.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var aside = $"{path}.corrupt-{now:yyyyMMdd-HHmmss}";
        File.Move(path, aside, overwrite: true);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }
}
