using Boundora.Engine.Logging;
using Boundora.Engine.Storage;
using Boundora.Server.Hosting;
using Boundora.Services.Analytics;
using Boundora.Services.Cloud;
using Microsoft.Data.Sqlite;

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

    public static DesktopCloud Start(CloudSettings settings, string dataFolder, Func<DateTime> now, IGameLog log)
    {
        var queue = new MainThreadQueue();
        var files = new DataFolderCloudFiles(dataFolder);
        var identity = new DeviceIdentity(files, ReadSystemFile, new CryptoRandomSource());
        var embedded = settings.BaseUrl.Length == 0;
        var server = embedded ? Task.Run(() => StartEmbeddedAsync(settings, dataFolder, now, log)) : Task.FromResult<RunningServer?>(null);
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

    /// <summary>
    /// A database that cannot be read is kept aside and a fresh one started, once: the leaderboard fills again from
    /// the game's own uploads, and the client registers this machine afresh with the new database.
    /// </summary>
    private static async Task<RunningServer?> StartEmbeddedAsync(CloudSettings settings, string dataFolder, Func<DateTime> now, IGameLog log)
    {
        for (var attempt = 0; ; attempt++)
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
            catch (SqliteException e) when (attempt == 0 && UnreadableDatabase.Is(e))
            {
                if (!MovedAside(dataFolder, now(), e, log)) return null;
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or SqliteException)
            {
                log.Error($"The game server did not start ({e.GetType().Name}); the leaderboard is offline for this run.");
                return null;
            }
        }
    }

    private static bool MovedAside(string dataFolder, DateTime now, SqliteException e, IGameLog log)
    {
        // The failed start's pooled connections still hold the old file open.
        SqliteConnection.ClearAllPools();
        try
        {
            var aside = UnreadableDatabase.MoveAside(Path.Combine(dataFolder, EmbeddedServerOptions.DatabaseFileName), now);
            log.Warning($"The game server's database could not be read ({e.SqliteErrorCode}); it was moved to '{aside}', and the server starts on a fresh one.");
            return true;
        }
        catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
        {
            log.Error($"The game server's database could not be read, nor moved aside ({moving.GetType().Name}); the leaderboard is offline for this run.");
            return false;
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
