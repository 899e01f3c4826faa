using Boundora.Core.Records;
using Boundora.Desktop.Hosting;
using Boundora.Engine.Logging;
using Boundora.Server.Hosting;
using Boundora.Services.Cloud;

namespace Boundora.Desktop.Tests.Hosting;

/// <summary>The server the game starts inside itself, on the data folder's database.</summary>
public sealed class DesktopCloudTests
{
    private static readonly DateTime Now = new(2026, 12, 26, 9, 30, 15);

    [Fact]
    public async Task An_unreadable_database_is_kept_aside_and_a_fresh_one_takes_the_next_upload()
    {
        using var temp = new TempFolder();
        var database = temp.Combine(EmbeddedServerOptions.DatabaseFileName);
        // An earlier run registered this machine and uploaded, then the file was damaged.
        await UploadAndReadTop(temp.Path, new MemoryGameLog(), runs: 40);
        // That run has ended: its connections are closed, so its log is folded into the file before the damage.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var garbage = new byte[4096];
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(database, garbage);

        var log = new MemoryGameLog();
        var top = await UploadAndReadTop(temp.Path, log, runs: 55);

        Assert.NotNull(top);
        Assert.Equal(55, Assert.Single(top).TotalRuns);
        Assert.Equal(garbage, File.ReadAllBytes(database + ".corrupt-20261226-093015"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("moved to", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    private static async Task<List<LeaderboardRecord>?> UploadAndReadTop(string dataFolder, MemoryGameLog log, int runs)
    {
        var cloud = DesktopCloud.Start(new CloudSettings(), dataFolder, () => Now, log);
        try
        {
            cloud.Cloud.Upload(new LeaderboardRecord { PlayerName = "IND-Ravi", PlayerTeam = "IND", TotalRuns = runs });
            await cloud.Cloud.WhenIdleAsync();
            List<LeaderboardRecord>? top = null;
            cloud.Cloud.DownloadTop(r => top = r);
            await cloud.Cloud.WhenIdleAsync();
            cloud.Cloud.DeliverResults();
            return top;
        }
        finally
        {
            await cloud.DisposeAsync();
        }
    }
}
