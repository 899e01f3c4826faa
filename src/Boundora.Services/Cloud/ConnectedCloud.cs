using Boundora.Core.Records;
using Boundora.Core.Services;
using Boundora.Engine.Logging;

namespace Boundora.Services.Cloud;

/// <summary>
/// The game's cloud through a <see cref="CloudClient"/>, which may still be on its way (the embedded server starting):
/// each call waits for it off the main thread, and the answers are run by <see cref="DeliverResults"/>.
/// </summary>
public sealed class ConnectedCloud(Task<CloudClient?> client, MainThreadQueue mainThread, bool isEmbedded, IGameLog log) : ICloudService
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<Task, byte> _inFlight = new();
    private readonly Lock _uploadOrder = new();
    private Task _lastUpload = Task.CompletedTask;
    private string _deviceId = "";

    public bool IsEmbedded => isEmbedded;

    public string DeviceId => _deviceId.Length > 0 ? _deviceId : _deviceId = Ready()?.DeviceId ?? "";

    /// <summary>The client once it is there, for the other services that send through it (none while it starts).</summary>
    public CloudClient? Client => Ready();

    public void Start(string appVersion, Action<CloudStartupInfo> done) =>
        Run(c => c.StartAsync(appVersion, s => done(new CloudStartupInfo(s.Reachable, s.Configuration?.ShouldFetchData,
            s.Configuration?.LatestVersion, s.Configuration?.ForceUpdateGap))), () => done(new CloudStartupInfo(false)));

    /// <summary>
    /// Sends the record after the ones uploaded before it: an upload numbers its record as it starts, and the server keeps
    /// the highest number, so an older record that started last would replace a newer one.
    /// </summary>
    public void Upload(LeaderboardRecord record)
    {
        var wire = ToWire(record);
        lock (_uploadOrder)
        {
            var earlier = _lastUpload;
            _lastUpload = Run(async c =>
            {
                await earlier.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                await c.UploadAsync(wire);
            });
        }
    }

    public void EnterComputerPlayers(string format, IReadOnlyList<ComputerPlayerResult> players)
    {
        var copy = players.ToArray();
        Run(c => c.EnterComputerPlayersAsync(format, copy));
    }

    public void DownloadTop(Action<List<LeaderboardRecord>?> done) =>
        Run(c => c.DownloadTopAsync(r => done(r.IsOk ? r.Value!.Select(FromWire).ToList() : null)), () => done(null));

    public void DeliverResults() => mainThread.Drain();

    public static PlayerScoreRecord ToWire(LeaderboardRecord r) => new()
    {
        AppVersion = r.AppVersion,
        AverageRank = r.AverageRank,
        CurrentMedalRank = r.CurrentMedalRank,
        IoHighScore = r.IoHighScore,
        IoHighScoreForOdi = r.IoHighScoreForOdi,
        IoHighScoreForT10 = r.IoHighScoreForT10,
        UniqueId = r.UniqueId,
        PlayerName = r.PlayerName,
        PlayerTeam = r.PlayerTeam,
        Total1stRankSecured = r.Total1stRankSecured,
        TotalCoins = r.TotalCoins,
        TotalFours = r.TotalFours,
        TotalRuns = r.TotalRuns,
        TotalSixes = r.TotalSixes,
        IsComputerPlayer = r.IsComputerPlayer,
    };

    public static LeaderboardRecord FromWire(PlayerScoreRecord r) => new()
    {
        AppVersion = r.AppVersion,
        AverageRank = r.AverageRank,
        CurrentMedalRank = r.CurrentMedalRank,
        IoHighScore = r.IoHighScore,
        IoHighScoreForOdi = r.IoHighScoreForOdi,
        IoHighScoreForT10 = r.IoHighScoreForT10,
        UniqueId = r.UniqueId,
        PlayerName = r.PlayerName,
        PlayerTeam = r.PlayerTeam,
        Total1stRankSecured = r.Total1stRankSecured,
        TotalCoins = r.TotalCoins,
        TotalFours = r.TotalFours,
        TotalRuns = r.TotalRuns,
        TotalSixes = r.TotalSixes,
        IsComputerPlayer = r.IsComputerPlayer,
    };

    private CloudClient? Ready() => client.IsCompletedSuccessfully ? client.Result : null;

    // A request goes once the client is there; without one (the server did not start) it is skipped, or answered as failed.
    private Task Run(Func<CloudClient, Task> request, Action? unavailable = null)
    {
        var task = Task.Run(async () =>
        {
            CloudClient? ready;
            try
            {
                ready = await client;
            }
            catch (Exception e)
            {
                log.Error($"The game server is not available: {e.GetType().Name}");
                ready = null;
            }
            if (ready is null)
            {
                if (unavailable is not null) mainThread.Post(unavailable);
                return;
            }
            await request(ready);
        });
        _inFlight[task] = 0;
        task.ContinueWith(done => _inFlight.TryRemove(done, out _), TaskScheduler.Default);
        return task;
    }

    /// <summary>Ends once every request made so far has ended (and posted its answer), so a stop loses no upload.</summary>
    public async Task WhenIdleAsync()
    {
        while (!_inFlight.IsEmpty) await Task.WhenAll(_inFlight.Keys);
    }
}
