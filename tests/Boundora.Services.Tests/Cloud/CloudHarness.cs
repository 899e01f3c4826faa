using Boundora.Engine.Logging;
using Boundora.Server.Hosting;
using Boundora.Services.Cloud;

namespace Boundora.Services.Tests.Cloud;

/// <summary>Files in memory, for clients that need no data folder of their own.</summary>
public sealed class MemoryCloudFiles : ICloudFiles
{
    public Dictionary<string, string> Files { get; } = new();

    public string? Read(string name) => Files.GetValueOrDefault(name);

    public void WritePrivate(string name, string text) => Files[name] = text;
}

public sealed class CountingRandom : IRandomSource
{
    private byte _next;

    public byte[] GetBytes(int count) => Enumerable.Range(0, count).Select(_ => ++_next).ToArray();
}

/// <summary>
/// A real server started in-process on a loopback port, and clients of it that share a main-thread queue the test
/// drains as the game would.
/// </summary>
public sealed class CloudHarness : IAsyncDisposable
{
    private readonly TempFolder _serverData = new();
    private readonly IReadOnlyDictionary<string, string?> _settings;

    private CloudHarness(IReadOnlyDictionary<string, string?> settings) => _settings = settings;

    public RunningServer? Server { get; private set; }
    public Uri BaseAddress { get; private set; } = null!;
    public MainThreadQueue MainThread { get; } = new();
    public MemoryGameLog Log { get; } = new();
    public string DatabasePath => _serverData.File(EmbeddedServerOptions.DatabaseFileName);

    public static async Task<CloudHarness> StartAsync(IReadOnlyDictionary<string, string?>? settings = null)
    {
        var harness = new CloudHarness(settings ?? new Dictionary<string, string?>());
        await harness.StartServerAsync(0);
        return harness;
    }

    /// <summary>Starts the server again on the port it had, as after an outage.</summary>
    public Task StartServerAsync() => StartServerAsync(BaseAddress.Port);

    public async Task StopServerAsync()
    {
        await Server!.DisposeAsync();
        Server = null;
    }

    private async Task StartServerAsync(int port)
    {
        var settings = new Dictionary<string, string?>(_settings) { ["RateLimits:AddressPermitsPerMinute"] = "100000" };
        Server = await ServerHost.StartAsync(new EmbeddedServerOptions { DataFolder = _serverData.Path, Port = port, Settings = settings });
        BaseAddress = Server.BaseAddress;
    }

    /// <summary>
    /// Longer than the game's: on a machine busy with every other test, one request can wait seconds for the database, and
    /// a timeout there would fail a test that is not about timeouts.
    /// </summary>
    private const double RequestTimeoutSeconds = 30;

    public CloudClient Client(ICloudFiles? files = null, Func<string, string?>? systemFiles = null) =>
        new(new HttpClient { BaseAddress = BaseAddress }, new CloudSettings { RequestTimeoutSeconds = RequestTimeoutSeconds }, MainThread,
            files ??= new MemoryCloudFiles(), new DeviceIdentity(files, systemFiles ?? (_ => null), new CryptoRandomSource()), Log);

    /// <summary>Runs a call to its end, then drains the queue as the next frame would, and returns what it posted.</summary>
    public async Task<T> RunAsync<T>(Func<Action<T>, Task> call)
    {
        var results = new List<T>();
        await call(results.Add);
        Assert.Empty(results);
        MainThread.Drain();
        return Assert.Single(results);
    }

    public async ValueTask DisposeAsync()
    {
        if (Server is not null) await Server.DisposeAsync();
        _serverData.Dispose();
    }
}

/// <summary>A folder of its own for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("boundora-cloud-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
