using Boundora.Core.Records;
using Boundora.Services.Cloud;

namespace Boundora.Services.Tests.Cloud;

/// <summary>The game's side of the cloud, whose client may still be on its way when the game asks for something.</summary>
public sealed class ConnectedCloudTests
{
    [Fact]
    public async Task Records_uploaded_while_the_client_starts_reach_the_server_in_the_order_they_were_made()
    {
        await using var harness = await CloudHarness.StartAsync();
        // Each waiting request resumes on a pool thread of its own once the client is there, as after a slow server start.
        var starting = new TaskCompletionSource<CloudClient?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var cloud = new ConnectedCloud(starting.Task, harness.MainThread, isEmbedded: true, harness.Log);
        for (var runs = 1; runs <= 12; runs++) cloud.Upload(new LeaderboardRecord { PlayerName = "IND-Ravi", PlayerTeam = "IND", TotalRuns = runs });

        var client = harness.Client();
        starting.SetResult(client);
        await cloud.WhenIdleAsync();
        var top = await harness.RunAsync<CloudResult<List<PlayerScoreRecord>>>(client.DownloadTopAsync);

        Assert.Equal(12, Assert.Single(top.Value!).TotalRuns);
    }
}
