using System.Net;
using Boundora.Core.Services;
using Boundora.Server.Hosting;
using Boundora.Services.Analytics;
using Boundora.Services.Cloud;
using Boundora.Services.Tests.Cloud;
using Microsoft.Data.Sqlite;

namespace Boundora.Services.Tests.Analytics;

public sealed class AnalyticsSenderTests
{
    private static AnalyticsEvent Click(string button) =>
        new("Button_Click", [AnalyticsParameter.OfText("Button_Name", button)], "HomeScreenButton_" + button + "_Clicked", 0.7f);

    private static readonly AnalyticsEvent Refused = new("Not a name", [], "Refused_line", 1f);

    /// <summary>Counts every request that leaves; a test may hold each one until it lets it go.</summary>
    private sealed class Gate(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        public int Requests;
        public int Batches;
        public TaskCompletionSource? Hold { get; set; }
        public TaskCompletionSource FirstBatch { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            Interlocked.Increment(ref Requests);
            if (request.RequestUri!.AbsolutePath.EndsWith("events", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref Batches);
                FirstBatch.TrySetResult();
                if (Hold is { } hold) await hold.Task;
            }
            return await base.SendAsync(request, cancel);
        }
    }

    private static (CloudClient Client, Gate Gate) Client(CloudHarness cloud)
    {
        var gate = new Gate(new HttpClientHandler());
        var files = new MemoryCloudFiles();
        var client = new CloudClient(new HttpClient(gate) { BaseAddress = cloud.BaseAddress }, new CloudSettings(), cloud.MainThread,
            files, new DeviceIdentity(files, _ => null, new CryptoRandomSource()), cloud.Log);
        return (client, gate);
    }

    private static long Count(CloudHarness cloud, string table)
    {
        using var connection = new SqliteConnection($"Data Source={cloud.DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM " + table;
        return (long)command.ExecuteScalar()!;
    }

    private static async Task<string> SessionAsync(CloudHarness cloud, CloudClient client)
    {
        await client.RequestSessionAsync();
        cloud.MainThread.Drain();
        return client.SessionId!;
    }

    [Fact]
    public async Task With_analytics_off_not_one_request_leaves()
    {
        await using var cloud = await CloudHarness.StartAsync();
        var (client, gate) = Client(cloud);
        var sender = new AnalyticsSender(Task.FromResult<CloudClient?>(client), cloud.Log) { Enabled = false };
        sender.Send(Click("LeaderBoardButton"));
        sender.Send(new AnalyticsEvent("Progression", [AnalyticsParameter.OfText("Status", "Start")]));
        await sender.StopAsync();

        Assert.Equal(0, gate.Requests);
        Assert.Equal(0, Count(cloud, "analytics_events"));
        Assert.Equal(0, Count(cloud, "play_sessions"));
    }

    [Fact]
    public async Task Only_an_accepted_event_makes_a_session_line()
    {
        await using var cloud = await CloudHarness.StartAsync();
        var (client, gate) = Client(cloud);
        await SessionAsync(cloud, client);
        var sender = new AnalyticsSender(Task.FromResult<CloudClient?>(client), cloud.Log);
        sender.Enabled = true;
        sender.Send(Click("LeaderBoardButton"));
        sender.Send(Refused);
        await sender.StopAsync();

        Assert.Equal(1, Count(cloud, "analytics_events"));
        Assert.Equal(1, Count(cloud, "session_actions"));
    }

    [Fact]
    public async Task A_batch_the_server_refuses_whole_makes_no_line()
    {
        await using var cloud = await CloudHarness.StartAsync();
        var (client, gate) = Client(cloud);
        await SessionAsync(cloud, client);
        var sender = new AnalyticsSender(Task.FromResult<CloudClient?>(client), cloud.Log) { Enabled = true };
        sender.Send(new AnalyticsEvent("Button_Click", [AnalyticsParameter.OfText("Button_Name", new string('x', 5000))], "Line", 0.7f));
        await sender.StopAsync();

        Assert.Equal(1, gate.Batches);
        Assert.Equal(0, Count(cloud, "session_actions"));
        Assert.Contains(cloud.Log.Lines, l => l.Message.Contains("not accepted", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Events_sent_while_a_batch_is_out_go_together_in_the_next_and_the_caller_never_waits()
    {
        await using var cloud = await CloudHarness.StartAsync();
        var (client, gate) = Client(cloud);
        await SessionAsync(cloud, client);
        var sender = new AnalyticsSender(Task.FromResult<CloudClient?>(client), cloud.Log) { Enabled = true };
        gate.Hold = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        sender.Send(Click("StoreButtonPressed"));
        await gate.FirstBatch.Task;
        // The first batch is held at the server's door; the caller goes on at once.
        for (var i = 0; i < 5; i++) sender.Send(Click("SoundOnOff"));
        Assert.Equal(1, gate.Batches);
        gate.Hold.SetResult();
        await sender.StopAsync();

        Assert.Equal(2, gate.Batches);
        Assert.Equal(6, Count(cloud, "analytics_events"));
        Assert.Equal(6, Count(cloud, "session_actions"));
    }
}
