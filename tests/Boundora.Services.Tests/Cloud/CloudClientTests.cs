/*
 * Drives CloudClient over HTTP against a server that CloudHarness starts in-process; the timeout
 * test alone uses a bare TCP listener instead. Results arrive through callbacks the client posts
 * to a main-thread queue, so an awaited call has delivered nothing until that queue is drained.
 * RunAsync does both steps and returns the one result, while tests that call the client directly
 * must drain the queue themselves. Clients made without a files argument get separate storage and
 * so separate device ids; a test reuses one client, or shares one MemoryCloudFiles, when its calls
 * must come from the same device.
 */
using Boundora.Services.Cloud;
using Microsoft.Data.Sqlite;

namespace Boundora.Services.Tests.Cloud;

public sealed class CloudClientTests
{
    /// <summary>
    /// UniqueId is left unset because the device id is expected there after an upload. The average
    /// 2.25 is exact in binary, so whole-record equality can compare it after the round trip.
    /// </summary>
    private static PlayerScoreRecord Record(int runs, string name = "IND-Ravi") => new()
    {
        AppVersion = "1.0",
        AverageRank = 2.25f,
        PlayerName = name,
        PlayerTeam = "IND",
        TotalRuns = runs,
        TotalFours = 3,
        TotalSixes = 2,
        IoHighScore = 40,
    };

    [Fact]
    public async Task An_uploaded_record_comes_back_in_the_top_under_the_devices_id()
    {
        await using var cloud = await CloudHarness.StartAsync();
        var client = cloud.Client();

        var upload = await cloud.RunAsync<CloudResult<bool>>(done => client.UploadAsync(Record(321), done));
        var top = await cloud.RunAsync<CloudResult<List<PlayerScoreRecord>>>(client.DownloadTopAsync);

        Assert.True(upload.IsOk);
        Assert.Equal(Record(321) with { UniqueId = client.DeviceId }, Assert.Single(top.Value!));
    }

    [Fact]
    public async Task The_top_is_the_500_with_the_most_runs_of_750()
    {
        await using var cloud = await CloudHarness.StartAsync();
        // A new client per upload means 750 device ids, hence 750 separate records. The harness
        // raises the per-address rate limit, as these requests all come from loopback.
        await Parallel.ForEachAsync(Enumerable.Range(1, 750), async (runs, _) =>
            await cloud.Client().UploadAsync(Record(runs, $"IND-P{runs}"), result => Assert.True(result.IsOk)));
        // The IsOk assertions sit in queued callbacks and run only here, so a failed upload shows
        // up before the ranking is checked.
        cloud.MainThread.Drain();

        var top = await cloud.RunAsync<CloudResult<List<PlayerScoreRecord>>>(cloud.Client().DownloadTopAsync);

        // Runs 1 to 750 were uploaded, so the best 500 are 251 to 750, expected in descending
        // order.
        Assert.Equal(Enumerable.Range(251, 500).Reverse(), top.Value!.Select(r => r.TotalRuns));
    }

    /// <summary>
    /// Only "yes" in any casing turns the rule on. With 2.0 against 1.9 the lag reaches the gap of
    /// 0.1, while 1.9 against 1.7 falls just short of 0.2 in single precision. An installed version
    /// such as 1.2.3 is not a number and forces nothing.
    /// </summary>
    [Theory]
    [InlineData("yes", "2.0", "0.1", "1.9", true)]
    [InlineData("YeS", "2.0", "0.1", "1.9", true)]
    [InlineData("yes", "1.9", "0.2", "1.7", false)]
    [InlineData("true", "2.0", "0.1", "1.9", false)]
    [InlineData("yes", "2.0", "0.1", "1.2.3", false)]
    [InlineData("yes", "", "0.1", "1.9", false)]
    public async Task Start_up_reads_the_remote_configuration_and_the_force_update_rule(string shouldFetch, string latest, string gap, string installed, bool forced)
    {
        await using var cloud = await CloudHarness.StartAsync(new Dictionary<string, string?>
        {
            ["RemoteConfig:ShouldFetchData"] = shouldFetch,
            ["RemoteConfig:LatestVersion"] = latest,
            ["RemoteConfig:ForceUpdateGap"] = gap,
        });

        var startup = await cloud.RunAsync<CloudStartup>(done => cloud.Client().StartAsync(installed, done));

        Assert.True(startup.Reachable);
        // The settings come back as the raw strings, so "YeS" keeps its casing.
        Assert.Equal(new RemoteConfiguration(shouldFetch, latest, gap), startup.Configuration);
        Assert.Equal(forced, startup.UpdateForced);
        Assert.True(cloud.Log.Contains("/topics/all is not subscribed"));
    }

    [Fact]
    public async Task Action_lines_need_the_session_id_and_reach_the_log_decoded()
    {
        await using var cloud = await CloudHarness.StartAsync();
        var client = cloud.Client();

        var early = await cloud.RunAsync<CloudResult<string>>(done => client.LogActionAsync("Home", 0.1f, done));
        var session = await cloud.RunAsync<CloudResult<string>>(done => client.RequestSessionAsync(done));
        // The spaces, colon and ampersand would break an unescaped form or query value, so finding
        // them intact in the table proves the encoding and decoding match.
        var logged = await cloud.RunAsync<CloudResult<string>>(done => client.LogActionAsync("Power Used: Slow Spin & co", 6.122f, done));

        Assert.Equal(CloudStatus.Skipped, early.Status);
        Assert.Equal(session.Value, client.SessionId);
        Assert.True(logged.IsOk);
        await using var database = new SqliteConnection($"Data Source={cloud.DatabasePath}");
        await database.OpenAsync();
        var command = database.CreateCommand();
        // Joining the columns lets one scalar check them together. The expected 6.122 also shows
        // the float was not widened to a double on its way, which would add digits such as
        // 6.1220002.
        command.CommandText = "SELECT session_id || '|' || action_id || '|' || comment FROM session_actions";
        Assert.Equal($"{session.Value}|6.122|Power Used: Slow Spin & co", await command.ExecuteScalarAsync());
    }

    [Fact]
    public async Task Without_a_server_every_call_fails_quietly_with_a_result()
    {
        await using var cloud = await CloudHarness.StartAsync();
        // The harness keeps BaseAddress after the stop, so the client calls a port where nothing
        // listens any more.
        await cloud.StopServerAsync();
        var client = cloud.Client();

        var startup = await cloud.RunAsync<CloudStartup>(done => client.StartAsync("1.0", done));
        var upload = await cloud.RunAsync<CloudResult<bool>>(done => client.UploadAsync(Record(5), done));
        var top = await cloud.RunAsync<CloudResult<List<PlayerScoreRecord>>>(client.DownloadTopAsync);
        var session = await cloud.RunAsync<CloudResult<string>>(done => client.RequestSessionAsync(done));

        Assert.Equal(new CloudStartup(false, null, false), startup);
        Assert.Equal(new[] { CloudStatus.Unreachable, CloudStatus.Unreachable, CloudStatus.Unreachable },
            new[] { upload.Status, top.Status, session.Status });
    }

    [Fact]
    public async Task A_record_that_failed_to_go_is_sent_at_the_next_start_and_the_newest_is_kept()
    {
        await using var cloud = await CloudHarness.StartAsync();
        // Shared by the three clients below, so they act as one device whose unsent record
        // outlives the client that failed to send it.
        var files = new MemoryCloudFiles();
        await cloud.RunAsync<CloudResult<bool>>(done => cloud.Client(files).UploadAsync(Record(10), done));
        await cloud.StopServerAsync();
        var offline = cloud.Client(files);
        await cloud.RunAsync<CloudResult<bool>>(done => offline.UploadAsync(Record(20), done));
        await cloud.RunAsync<CloudResult<bool>>(done => offline.UploadAsync(Record(30), done));

        // The port and data folder are the same as before, so the record with 10 runs is still
        // stored when the client returns.
        await cloud.StartServerAsync();
        var relaunched = cloud.Client(files);
        await cloud.RunAsync<CloudStartup>(done => relaunched.StartAsync("1.0", done));
        cloud.MainThread.Drain();
        var top = await cloud.RunAsync<CloudResult<List<PlayerScoreRecord>>>(relaunched.DownloadTopAsync);
        var nothingLeft = await cloud.RunAsync<CloudResult<bool>>(done => relaunched.ResendAsync(done));

        Assert.Equal(30, Assert.Single(top.Value!).TotalRuns);
        // Skipped means nothing was waiting, so the start had already sent the record and cleared
        // it.
        Assert.Equal(CloudStatus.Skipped, nothingLeft.Status);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        // The system completes connections to a started listener even though nothing accepts them,
        // so the request connects and then waits for an answer. That yields TimedOut rather than
        // Unreachable.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var address = new Uri($"http://127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}/");
        var queue = new MainThreadQueue();
        var files = new MemoryCloudFiles();
        // Built by hand because the harness's clients wait 30 seconds, where this one gives up
        // after 0.2.
        var client = new CloudClient(new HttpClient { BaseAddress = address }, new CloudSettings { RequestTimeoutSeconds = 0.2 }, queue,
            files, new DeviceIdentity(files, _ => null, new CountingRandom()), new Engine.Logging.MemoryGameLog());
        CloudResult<List<PlayerScoreRecord>>? result = null;

        await client.DownloadTopAsync(r => result = r);
        queue.Drain();

        Assert.Equal(CloudStatus.TimedOut, result!.Status);
    }
}
