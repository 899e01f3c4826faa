using Boundora.Server.Storage;

namespace Boundora.Server.Tests.Storage;

/// <summary>What every engine behind <see cref="ILeaderboardStore"/> must do; one subclass per engine.</summary>
public abstract class StoreContract
{
    private const string DeviceA = "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa";
    private const string DeviceB = "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb";

    protected abstract Task<ILeaderboardStore> CreateStoreAsync();

    private async Task<ILeaderboardStore> ReadyStoreAsync()
    {
        var store = await CreateStoreAsync();
        await store.InitializeAsync(default);
        // A second start (another instance, a restart) finds the tables there.
        await store.InitializeAsync(default);
        return store;
    }

    private static StoredRecord Record(string childId, long sequence, int runs, bool computer = false) =>
        new(childId, childId[..32], sequence, runs, computer, $"{{\"UniqueID\":\"{childId}\",\"TotalRuns\":{runs}}}");

    [SkippableFact]
    public async Task A_device_registers_once_and_its_first_secret_stays()
    {
        var store = await ReadyStoreAsync();
        Assert.True(await store.RegisterDeviceAsync(DeviceA, [1, 2, 3], 10, default));
        Assert.False(await store.RegisterDeviceAsync(DeviceA, [9, 9, 9], 20, default));
        Assert.Equal(new byte[] { 1, 2, 3 }, await store.FindSecretHashAsync(DeviceA, default));
        Assert.Null(await store.FindSecretHashAsync(DeviceB, default));
    }

    [SkippableTheory]
    [InlineData(5, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public async Task A_record_replaces_the_kept_one_only_from_a_later_upload(long sequence, bool replaces)
    {
        var store = await ReadyStoreAsync();
        Assert.True(await store.SaveRecordAsync(Record(DeviceA, 4, 100), 1, default));
        Assert.Equal(replaces, await store.SaveRecordAsync(Record(DeviceA, sequence, 200), 2, default));
        var kept = await store.FindRecordAsync(DeviceA, default);
        Assert.Equal(replaces ? 200 : 100, kept!.TotalRuns);
        Assert.Equal(replaces ? sequence : 4, kept.Sequence);
    }

    [SkippableFact]
    public async Task The_top_is_by_total_runs_most_first_with_equal_runs_in_id_order_and_cut_at_the_count()
    {
        var store = await ReadyStoreAsync();
        var runs = new[] { 30, 10, 50, 30, 20 };
        for (var i = 0; i < runs.Length; i++)
            await store.SaveRecordAsync(Record(new string((char)('a' + i), 32), 1, runs[i]), 1, default);
        var top = await store.TopByTotalRunsAsync(4, default);
        Assert.Equal(new[] { 50, 30, 30, 20 }, top.Select(r => r.TotalRuns));
        Assert.Equal(new[] { 'c', 'a', 'd', 'e' }, top.Select(r => r.ChildId[0]));
        Assert.Empty(await (await ReadyStoreAsync()).TopByTotalRunsAsync(500, default));
    }

    [SkippableFact]
    public async Task A_computer_player_keeps_its_marker_its_owner_and_its_text()
    {
        var store = await ReadyStoreAsync();
        var child = DeviceA + "-ravi";
        await store.SaveRecordAsync(Record(child, 1, 77, computer: true), 1, default);
        var kept = await store.FindRecordAsync(child, default);
        Assert.Equal(Record(child, 1, 77, computer: true), kept);
        Assert.Null(await store.FindRecordAsync(DeviceB, default));
    }

    [SkippableFact]
    public async Task Actions_are_logged_only_against_a_session_handed_out()
    {
        var store = await ReadyStoreAsync();
        await store.CreateSessionAsync("S1", 1, default);
        Assert.True(await store.AppendActionAsync("S1", "0.7", "LeaderBoardButton", 2, default));
        Assert.False(await store.AppendActionAsync("S2", "0.7", "LeaderBoardButton", 2, default));
    }

    [SkippableFact]
    public async Task Events_are_kept_in_batches_and_read_newest_first()
    {
        var store = await ReadyStoreAsync();
        Assert.Empty(await store.LatestEventsAsync(10, default));
        await store.AppendEventsAsync([new("A", "{}"), new("B", "{\"n\":1}")], 1, default);
        await store.AppendEventsAsync([], 2, default);
        await store.AppendEventsAsync([new("C", "{\"t\":\"x'); DROP TABLE analytics_events; --\"}")], 3, default);

        Assert.Equal(["C", "B"], (await store.LatestEventsAsync(2, default)).Select(e => e.Name));
        Assert.Equal(new StoredEvent("C", "{\"t\":\"x'); DROP TABLE analytics_events; --\"}"), (await store.LatestEventsAsync(1, default))[0]);
        Assert.Equal(3, (await store.LatestEventsAsync(10, default)).Count);
    }

    [SkippableFact]
    public async Task Text_that_looks_like_sql_is_kept_as_text()
    {
        var store = await ReadyStoreAsync();
        const string comment = "x'); DROP TABLE session_actions; --";
        await store.CreateSessionAsync(comment, 1, default);
        Assert.True(await store.AppendActionAsync(comment, "1", comment, 2, default));
        Assert.True(await store.AppendActionAsync(comment, "1", comment, 3, default));
    }
}

public sealed class SqliteStoreTests : StoreContract, IDisposable
{
    private readonly TempFolder _folder = new();
    private int _files;

    protected override Task<ILeaderboardStore> CreateStoreAsync() =>
        Task.FromResult<ILeaderboardStore>(new SqliteLeaderboardStore(_folder.File($"store{_files++}.db")));

    public void Dispose() => _folder.Dispose();
}

public sealed class PostgreSqlStoreTests : StoreContract
{
    protected override async Task<ILeaderboardStore> CreateStoreAsync() => await PostgreSqlDatabase.FreshStoreAsync();
}
