using System.Net;
using Boundora.Core.Services;
using Boundora.Engine.Logging;

namespace Boundora.Services.Cloud;

/// <summary>What the start-up found: whether the server answers, and what its remote configuration says.</summary>
public sealed record CloudStartup(bool Reachable, RemoteConfiguration? Configuration, bool UpdateForced);

/// <summary>
/// The game's side of the server. Every call returns at once; its result is posted to the main-thread queue, which
/// the game drains once a frame, and the returned task (for hosts and tests) ends once it is posted. A record is
/// kept until the server has it, and sent again at start-up and with the next upload.
/// </summary>
public sealed partial class CloudClient
{
    public const int TopCount = 500;
    public const string PushTopic = "/topics/all";

    private readonly CloudApi _api;
    private readonly CloudSettings _settings;
    private readonly IMainThreadQueue _mainThread;
    private readonly ICloudFiles _files;
    private readonly DeviceIdentity _identity;
    private readonly IGameLog _log;
    private readonly SemaphoreSlim _uploads = new(1, 1);
    private DeviceCredentials? _device;

    public CloudClient(HttpClient http, CloudSettings settings, IMainThreadQueue mainThread, ICloudFiles files, DeviceIdentity identity, IGameLog log)
    {
        _api = new CloudApi(http, TimeSpan.FromSeconds(settings.RequestTimeoutSeconds));
        _settings = settings;
        _mainThread = mainThread;
        _files = files;
        _identity = identity;
        _log = log;
    }

    /// <summary>The play-session id once it has arrived (set on the main thread); null before.</summary>
    public string? SessionId { get; private set; }

    /// <summary>This device's id, the key of its record.</summary>
    public string DeviceId => Device().DeviceId;

    /// <summary>
    /// The dependency check (the server answers its health check), then the remote configuration and the
    /// force-update rule for <paramref name="appVersion"/>, then a record left unsent by an earlier run.
    /// </summary>
    public async Task StartAsync(string appVersion, Action<CloudStartup> done)
    {
        var health = await _api.HealthAsync();
        if (!health.IsOk)
        {
            _log.Error($"Cloud server unavailable ({health.Status}): {health.Error}");
            _mainThread.Post(() => done(new CloudStartup(false, null, false)));
            return;
        }
        _log.Info($"Push messages have no desktop service: the topic {PushTopic} is not subscribed.");
        var configuration = await _api.RemoteConfigurationAsync();
        if (!configuration.IsOk) _log.Error($"Fetch failed: {configuration.Error}");
        var values = configuration.Value;
        _mainThread.Post(() => done(new CloudStartup(true, values, values?.IsUpdateForced(appVersion) ?? false)));
        await ResendAsync(null);
    }

    /// <summary>Keeps the record as this device's newest, then sends it; true in the result once the server has it.</summary>
    public async Task UploadAsync(PlayerScoreRecord record, Action<CloudResult<bool>>? done = null)
    {
        CloudResult<bool> result;
        await _uploads.WaitAsync();
        try
        {
            var last = PendingRecord.Load(_files);
            var pending = new PendingRecord(last.Sequence + 1, false, record with { UniqueId = Device().DeviceId });
            pending.Save(_files);
            result = await SendLockedAsync(pending);
        }
        finally
        {
            _uploads.Release();
        }
        Report(done, result);
    }

    /// <summary>Sends the kept record again if the server does not have it yet; Skipped when there is none.</summary>
    public async Task ResendAsync(Action<CloudResult<bool>>? done = null)
    {
        CloudResult<bool> result;
        await _uploads.WaitAsync();
        try
        {
            var pending = PendingRecord.Load(_files);
            result = pending is { Sent: false, Record: not null } ? await SendLockedAsync(pending) : new(CloudStatus.Skipped, false);
        }
        finally
        {
            _uploads.Release();
        }
        Report(done, result);
    }

    /// <summary>The records with the most total runs, in the order the server sent them.</summary>
    public async Task DownloadTopAsync(Action<CloudResult<List<PlayerScoreRecord>>> done)
    {
        var answer = await _api.TopByTotalRunsAsync(TopCount);
        if (!answer.IsOk) _log.Error($"Error = {answer.Error}");
        var result = answer.IsOk ? CloudResult<List<PlayerScoreRecord>>.Ok(LeaderboardText.Parse(answer.Value!)) : answer.Failed<List<PlayerScoreRecord>>();
        _mainThread.Post(() => done(result));
    }

    /// <summary>Asks for this launch's play-session id; it is kept for the rest of the run.</summary>
    public async Task RequestSessionAsync(Action<CloudResult<string>>? done = null)
    {
        var answer = await _api.SessionAsync(_settings.GameId);
        if (!answer.IsOk) _log.Error($"GameSession ID Fetch Error = {answer.Error}");
        _mainThread.Post(() =>
        {
            if (answer.IsOk) SessionId = answer.Value;
            done?.Invoke(answer);
        });
    }

    /// <summary>One action line; dropped (Skipped) before the session id has arrived, as actions are never queued.</summary>
    public async Task LogActionAsync(string comment, float number, Action<CloudResult<string>>? done = null)
    {
        var session = SessionId;
        if (session is null)
        {
            Report(done, new CloudResult<string>(CloudStatus.Skipped, null, "No play-session id yet"));
            return;
        }
        var answer = await _api.LogActionAsync(session, number, comment);
        if (!answer.IsOk) _log.Error($"GameSession ID Fire Event Error = {answer.Error}");
        Report(done, answer);
    }

    /// <summary>A batch of analytics events, on the calling thread's continuation: which ones the server accepted.</summary>
    public Task<CloudResult<bool[]>> SendEventsAsync(IReadOnlyList<AnalyticsEvent> events) => _api.SendEventsAsync(events);

    private async Task<CloudResult<bool>> SendLockedAsync(PendingRecord pending)
    {
        var device = Device();
        if (device.Secret is null)
        {
            var registered = await RegisterAsync(device);
            if (!registered.IsOk) return registered.Failed<bool>();
            device = registered.Value!;
        }
        var record = pending.Record! with { UniqueId = device.DeviceId };
        var (answer, status) = await _api.WriteRecordAsync(device, pending.Sequence, record);
        if (status == HttpStatusCode.Forbidden)
        {
            // The server no longer knows this secret (its database was replaced): register afresh and try once more.
            var registered = await RegisterAsync(device with { Secret = null });
            if (!registered.IsOk) return registered.Failed<bool>();
            device = registered.Value!;
            record = record with { UniqueId = device.DeviceId };
            (answer, _) = await _api.WriteRecordAsync(device, pending.Sequence, record);
        }
        if (!answer.IsOk)
        {
            _log.Warning($"Leaderboard record not uploaded ({answer.Status}: {answer.Error}); it is sent again at the next chance.");
            return answer.Failed<bool>();
        }
        (pending with { Sent = true, Record = record }).Save(_files);
        return CloudResult<bool>.Ok(true);
    }

    private async Task<CloudResult<DeviceCredentials>> RegisterAsync(DeviceCredentials device)
    {
        var (answer, status) = await _api.RegisterAsync(device.DeviceId);
        if (status == HttpStatusCode.Conflict)
        {
            _log.Warning("This machine's leaderboard id is registered without the secret kept here; a new id is taken.");
            device = _identity.Replaced();
            (answer, _) = await _api.RegisterAsync(device.DeviceId);
        }
        if (!answer.IsOk) return answer.Failed<DeviceCredentials>();
        _device = _identity.Registered(device, answer.Value!);
        return CloudResult<DeviceCredentials>.Ok(_device);
    }

    private DeviceCredentials Device() => _device ??= _identity.Load();

    private void Report<T>(Action<CloudResult<T>>? done, CloudResult<T> result)
    {
        if (done is not null) _mainThread.Post(() => done(result));
    }
}
