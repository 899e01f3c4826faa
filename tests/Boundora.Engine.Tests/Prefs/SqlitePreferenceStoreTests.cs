using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;

namespace Boundora.Engine.Tests.Prefs;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("boundora-prefs-").FullName;
    private readonly MemoryGameLog _log = new();
    private static readonly DateTime Now = new(2026, 7, 1, 9, 30, 15);

    private string DbPath => Path.Combine(_folder, "prefs.db");

    private SqlitePreferenceStore Open() => new(DbPath, _log, () => Now);

    [Fact]
    public void Values_survive_reopening_without_an_explicit_save()
    {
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
    public void A_key_has_one_type_at_a_time_and_a_reader_of_the_other_type_gets_its_default()
    {
        using var store = Open();
        store.SetInt("Mixed", 5);
        store.SetString("Mixed", "five");
        Assert.Equal(-1, store.GetInt("Mixed", -1));
        Assert.Equal("five", store.GetString("Mixed"));
        Assert.Equal("fallback", store.GetString("Absent", "fallback"));
        Assert.Equal(151, store.GetInt("Absent", 151));
    }

    [Fact]
    public void Keys_are_data_not_sql()
    {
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

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
