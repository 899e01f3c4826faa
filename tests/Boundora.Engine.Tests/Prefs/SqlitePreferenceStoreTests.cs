/*
 * Tests a store that keeps integers and strings in an SQLite file, inside a temporary folder made
 * for the test and deleted after it. Open builds a store on the same path with a fixed clock and a
 * shared in-memory log, so a test can write with one store and read back with another what really
 * reached the file. The failure tests put something in the way first: plain text, a directory, or
 * a second connection holding a lock.
 */
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Microsoft.Data.Sqlite;

namespace Boundora.Engine.Tests.Prefs;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("boundora-prefs-").FullName;
    private readonly MemoryGameLog _log = new();
    /// <summary>
    /// Frozen so the timestamp in a moved-aside file's name can be asserted to the second.
    /// </summary>
    private static readonly DateTime Now = new(2026, 7, 1, 9, 30, 15);

    private string DbPath => Path.Combine(_folder, "prefs.db");

    private SqlitePreferenceStore Open() => new(DbPath, _log, () => Now);

    [Fact]
    public void Values_survive_reopening_without_an_explicit_save()
    {
        // No Save is called in this block, so the values have to reach the file through the
        // setters or through Dispose.
        using (var store = Open())
        {
            store.SetInt("Prefs_SoundStatus", 1);
            store.SetString("PlayerName", "IND-Sam");
            store.SetInt("Gone", 3);
            store.DeleteKey("Gone");
        }
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Prefs_SoundStatus"));
        Assert.Equal("IND-Sam", reopened.GetString("PlayerName"));
        Assert.False(reopened.HasKey("Gone"));
    }

    [Fact]
    public void Writes_and_saves_of_every_ball_make_no_garbage_and_are_committed_at_once()
    {
        using var store = Open();
        // The first writes and the first save happen before measuring, which keeps one-off costs
        // such as JIT compilation out of the count.
        store.SetInt("Prefs_PlayerStates_TotalRun", 1);
        store.SetString("PlayerName", "IND-Sam");
        store.Save();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var runs = 2; runs <= 40; runs++)
        {
            store.SetInt("Prefs_PlayerStates_TotalRun", runs);
            store.SetString("PlayerName", "IND-Sam");
            store.Save();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Opened while the writing store is still alive, so the 40 can only come from the file and
        // not from a flush on Dispose.
        using var reader = Open();
        Assert.Equal(40, reader.GetInt("Prefs_PlayerStates_TotalRun"));
    }

    [Fact]
    public void A_key_has_one_type_at_a_time_and_a_reader_of_the_other_type_gets_its_default()
    {
        using var store = Open();
        store.SetInt("Mixed", 5);
        store.SetString("Mixed", "five");
        // The string replaced the integer, so the reader gets the default it passed, -1, and not
        // the old 5.
        Assert.Equal(-1, store.GetInt("Mixed", -1));
        Assert.Equal("five", store.GetString("Mixed"));
        Assert.Equal("fallback", store.GetString("Absent", "fallback"));
        Assert.Equal(151, store.GetInt("Absent", 151));
    }

    [Fact]
    public void Keys_are_data_not_sql()
    {
        // Were this key pasted into a statement, its quote would close the literal and the rest
        // would drop the table; reading both values back shows it was bound as data.
        const string hostile = "x'); DROP TABLE prefs; --";
        using (var store = Open())
        {
            store.SetString(hostile, "kept");
            store.SetInt("Other", 2);
            store.Save();
        }
        using var reopened = Open();
        Assert.Equal("kept", reopened.GetString(hostile));
        Assert.Equal(2, reopened.GetInt("Other"));
    }

    [Fact]
    public void A_corrupt_file_is_moved_aside_with_a_timestamp_and_a_fresh_store_starts()
    {
        File.WriteAllText(DbPath, "this is not a database, just some text that fills the header and more");
        using var store = Open();
        Assert.False(store.HasKey("Anything"));
        store.SetInt("Fresh", 1);
        Assert.True(File.Exists(DbPath + ".corrupt-20260701-093015"));
        Assert.True(_log.Contains("moved to"));
        Assert.Equal(1, store.GetInt("Fresh"));
    }

    [Fact]
    public void A_store_locked_by_another_program_is_reported_busy_and_left_as_it_is()
    {
        using (var first = Open()) first.SetInt("Coins", 7);
        // Taken after the first store is disposed, so the later comparison shows that the failed
        // open changed nothing on disk.
        var before = File.ReadAllBytes(DbPath);
        // This lock keeps out readers as well as writers, so opening fails and not just a later
        // write.
        using (var holder = HoldLock("PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;"))
        {
            var e = Assert.Throws<PreferenceStoreUnavailableException>(() => Open());
            Assert.Equal(PreferenceStoreProblem.Busy, e.Problem);
        }
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        using var reopened = Open();
        Assert.Equal(7, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_folder_in_place_of_the_store_is_reported_not_writable_and_kept()
    {
        Directory.CreateDirectory(DbPath);
        var e = Assert.Throws<PreferenceStoreUnavailableException>(() => Open());
        Assert.Equal(PreferenceStoreProblem.NotWritable, e.Problem);
        Assert.True(Directory.Exists(DbPath));
        // Lists directories as well as files, because a moved-aside folder would not show up in
        // GetFiles.
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_write_blocked_by_another_writer_stays_in_memory_and_reaches_the_file_at_the_next_save()
    {
        using var store = Open();
        store.SetInt("Before", 1);
        // An immediate transaction blocks other writers but not readers. It is never committed, so
        // disposing the connection rolls back its insert and frees the lock.
        using (HoldLock("BEGIN IMMEDIATE; INSERT INTO prefs (key, kind, int_value) VALUES ('Other', 0, 9);"))
        {
            store.SetInt("Coins", 42);
            store.SetString("Name", "Sam");
            store.DeleteKey("Before");
            // The file refused the write, so 42 has to be answered from memory.
            Assert.Equal(42, store.GetInt("Coins"));
            Assert.True(store.HasUnsavedValues);
            Assert.True(_log.Contains("kept in memory"));
            // Saving while the lock is held must neither throw nor drop the pending values.
            store.Save();
            Assert.True(store.HasUnsavedValues);
        }
        store.Save();
        Assert.False(store.HasUnsavedValues);
        // Closes the store before the file is read by another; the using disposes it again at the
        // end, so Dispose must tolerate a second call.
        store.Dispose();
        using var reopened = Open();
        Assert.Equal(42, reopened.GetInt("Coins"));
        Assert.Equal("Sam", reopened.GetString("Name"));
        Assert.False(reopened.HasKey("Before"));
    }

    /// <summary>Another program's connection holding a lock on the store until disposed.</summary>
    private SqliteConnection HoldLock(string sql)
    {
        // Without pooling, disposing really closes the connection, which is what releases the
        // lock.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Runs after the test body, when its using declarations have closed the stores; an open
    /// database file would make the deletion fail on Windows.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
