using System.Collections.Concurrent;
using Boundora.Core.Services;
using Boundora.Engine.Logging;
using Boundora.Services.Cloud;

namespace Boundora.Services.Analytics;

/// <summary>
/// The analytics service on the game's own server. Sending only queues; a worker sends what has gathered as one
/// batch, then the session lines of the events the server accepted. Refused events make no line and are not retried.
/// </summary>
public sealed class AnalyticsSender : IAnalyticsService
{
    /// <summary>Past this many waiting events, new ones are refused, as an analytics service does.</summary>
    public const int MaxWaiting = 200;
    public const int MaxBatch = 20;

    private readonly Task<CloudClient?> _client;
    private readonly IGameLog _log;
    private readonly ConcurrentQueue<AnalyticsEvent> _waiting = new();
    private readonly SemaphoreSlim _arrived = new(0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _worker;
    private int _waitingCount;
    private volatile bool _enabled;
    private int _sessionRequested;

    /// <summary>The client may still be starting (the embedded server); events wait for it off the main thread.</summary>
    public AnalyticsSender(Task<CloudClient?> client, IGameLog log)
    {
        _client = client;
        _log = log;
        _worker = Task.Run(RunAsync);
    }

    /// <summary>Off until the player's setting turns it on, so nothing leaves before the game has read it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value) DropWaiting();
            else if (Interlocked.Exchange(ref _sessionRequested, 1) == 0) _ = Task.Run(RequestSessionAsync);
        }
    }

    public void Send(AnalyticsEvent analyticsEvent)
    {
        if (!_enabled) return;
        if (Interlocked.Increment(ref _waitingCount) > MaxWaiting)
        {
            Interlocked.Decrement(ref _waitingCount);
            return;
        }
        _waiting.Enqueue(analyticsEvent);
        _arrived.Release();
    }

    /// <summary>Sends what is waiting, then stops; the task ends once every line of it has gone.</summary>
    public Task StopAsync()
    {
        _stop.Cancel();
        return _worker;
    }

    private async Task RunAsync()
    {
        var batch = new List<AnalyticsEvent>(MaxBatch);
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                await _arrived.WaitAsync(_stop.Token);
            }
            catch (OperationCanceledException)
            {
                break;
            }
            await SendWaitingAsync(batch);
        }
        await SendWaitingAsync(batch);
    }

    /// <summary>Whatever gathered while the last batch was out goes as the next one.</summary>
    private async Task SendWaitingAsync(List<AnalyticsEvent> batch)
    {
        while (!_waiting.IsEmpty)
        {
            batch.Clear();
            while (batch.Count < MaxBatch && _waiting.TryDequeue(out var next))
            {
                Interlocked.Decrement(ref _waitingCount);
                batch.Add(next);
            }
            if (batch.Count > 0 && _enabled) await SendAsync(batch);
        }
    }

    private async Task RequestSessionAsync()
    {
        if (await _client is { } client) await client.RequestSessionAsync();
    }

    private async Task SendAsync(List<AnalyticsEvent> batch)
    {
        // No server this run: the events go nowhere, as with no network.
        if (await _client is not { } client) return;
        var answer = await client.SendEventsAsync(batch);
        if (!answer.IsOk)
        {
            _log.Warning($"{batch.Count} analytics events not accepted ({answer.Status}: {answer.Error}).");
            return;
        }
        for (var i = 0; i < batch.Count; i++)
        {
            if (answer.Value![i] && batch[i].SessionComment is { } comment && _enabled)
                await client.LogActionAsync(comment, batch[i].ActionNumber);
        }
    }

    private void DropWaiting()
    {
        while (_waiting.TryDequeue(out _)) Interlocked.Decrement(ref _waitingCount);
    }
}
