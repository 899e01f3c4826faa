using Boundora.Engine.Logging;
using Boundora.Server.Hosting;
using Boundora.Services.Cloud;

namespace Boundora.Game.Tests.MetaGame.Leaderboard;

/// <summary>
/// The real server in-process on a loopback port, the game's cloud connected to it, and other devices that fill it.
/// <see cref="Settle"/> waits for the game's requests, then runs a frame so their answers reach the game.
/// </summary>
internal sealed class EmbeddedCloud : IDisposable
{
    private readonly TestDataFolder _folder = new();
    private readonly RunningServer _server;
    private readonly MainThreadQueue _queue = new();
    private int _devices;

    public EmbeddedCloud(IReadOnlyDictionary<string, string?>? settings = null)
    {
        var all = new Dictionary<string, string?>(settings ?? new Dictionary<string, string?>())
        {
            ["RateLimits:AddressPermitsPerMinute"] = "100000",
            ["RateLimits:DeviceWritesPerMinute"] = "100000",
        };
        _server = ServerHost.StartAsync(new EmbeddedServerOptions { DataFolder = _folder.Path, Settings = all }).GetAwaiter().GetResult();
        Directory.CreateDirectory(_folder.PathOf("game"));
        Cloud = new ConnectedCloud(Task.FromResult<CloudClient?>(Client(_folder.PathOf("game"), _queue)), _queue, isEmbedded: true, new MemoryGameLog());
    }

    public ConnectedCloud Cloud { get; }

    /// <summary>
    /// Longer than the game's: on a machine busy with every other test, one request can take seconds, and a seed that
    /// timed out would shift every place a test reads.
    /// </summary>
    private const double RequestTimeoutSeconds = 30;

    /// <summary>Waits for every request the game has made, then lets the session run the answers.</summary>
    public void Settle(Game.Headless.HeadlessSession session)
    {
        Assert.True(Cloud.WhenIdleAsync().Wait(TimeSpan.FromSeconds(2 * RequestTimeoutSeconds)), "the server did not answer");
        session.Tick();
    }

    /// <summary>Another device's record, uploaded as that device.</summary>
    public void Seed(PlayerScoreRecord record)
    {
        // Seeds run in parallel: each must get a device folder of its own.
        var folder = _folder.PathOf("device" + Interlocked.Increment(ref _devices));
        Directory.CreateDirectory(folder);
        var queue = new MainThreadQueue();
        CloudResult<bool>? sent = null;
        Client(folder, queue).UploadAsync(record, r => sent = r).GetAwaiter().GetResult();
        queue.Drain();
        Assert.True(sent is { IsOk: true }, $"a seed did not reach the server: {sent?.Status} {sent?.Error}");
    }

    /// <summary>The server's top, read as a third party would.</summary>
    public List<PlayerScoreRecord> Top()
    {
        var queue = new MainThreadQueue();
        List<PlayerScoreRecord>? top = null;
        Client(_folder.PathOf("game"), queue).DownloadTopAsync(r => top = r.Value).GetAwaiter().GetResult();
        queue.Drain();
        return top!;
    }

    private CloudClient Client(string folder, MainThreadQueue queue)
    {
        var files = new DataFolderCloudFiles(folder);
        return new CloudClient(new HttpClient { BaseAddress = _server.BaseAddress }, new CloudSettings { RequestTimeoutSeconds = RequestTimeoutSeconds }, queue, files,
            new DeviceIdentity(files, _ => null, new CryptoRandomSource()), new MemoryGameLog());
    }

    public void Dispose()
    {
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _folder.Dispose();
    }
}
