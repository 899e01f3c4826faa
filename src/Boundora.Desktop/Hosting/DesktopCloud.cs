using Boundora.Engine.Logging;
using Boundora.Server.Hosting;
using Boundora.Services.Analytics;
using Boundora.Services.Cloud;

namespace Boundora.Desktop.Hosting;

/// <summary>
/// The game's server: a standalone one at <see cref="CloudSettings.BaseUrl"/>, or else one started inside the game on
/// a loopback port with its database in the data folder. The start goes on off the main thread; requests made
/// meanwhile wait for it there.
/// </summary>
public sealed class DesktopCloud : IAsyncDisposable
{
    private readonly Task<RunningServer?> _server;

    private DesktopCloud(ConnectedCloud cloud, AnalyticsSender analytics, Task<RunningServer?> server)
    {
        Cloud = cloud;
        Analytics = analytics;
        _server = server;
    }

    public ConnectedCloud Cloud { get; }

    /// <summary>The analytics events, sent to the same server while the player's setting allows it.</summary>
    public AnalyticsSender Analytics { get; }

    public static DesktopCloud Start(CloudSettings settings, string dataFolder, IGameLog log)
    {
        var queue = new MainThreadQueue();
        var files = new DataFolderCloudFiles(dataFolder);
        var identity = new DeviceIdentity(files, ReadSystemFile, new CryptoRandomSource());
        var embedded = settings.BaseUrl.Length == 0;
        var server = embedded ? Task.Run(() => StartEmbeddedAsync(settings, dataFolder, log)) : Task.FromResult<RunningServer?>(null);
        var client = embedded
            ? server.ContinueWith(s => s.Result is { } running ? Client(running.BaseAddress, settings, queue, files, identity, log) : null, TaskScheduler.Default)
            : Task.FromResult<CloudClient?>(Client(new Uri(settings.BaseUrl), settings, queue, files, identity, log));
        return new DesktopCloud(new ConnectedCloud(client, queue, embedded, log), new AnalyticsSender(client, log), server);
    }

    public async ValueTask DisposeAsync()
    {
        await Analytics.StopAsync();
        await Cloud.WhenIdleAsync();
        if (await _server is { } running) await running.DisposeAsync();
    }

    private static async Task<RunningServer?> StartEmbeddedAsync(CloudSettings settings, string dataFolder, IGameLog log)
    {
        try
        {
            var running = await ServerHost.StartAsync(new EmbeddedServerOptions
            {
                DataFolder = dataFolder,
                Settings = new Dictionary<string, string?> { ["Server:GameId"] = settings.GameId },
            });
            log.Info($"Game server started at {running.BaseAddress}.");
            return running;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
        {
            log.Error($"The game server did not start ({e.GetType().Name}); the leaderboard is offline for this run.");
            return null;
        }
    }

    private static CloudClient Client(Uri address, CloudSettings settings, MainThreadQueue queue, ICloudFiles files, DeviceIdentity identity, IGameLog log) =>
        new(new HttpClient { BaseAddress = address }, settings, queue, files, identity, log);

    private static string? ReadSystemFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
