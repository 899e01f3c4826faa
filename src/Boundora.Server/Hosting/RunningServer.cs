namespace Boundora.Server.Hosting;

/// <summary>An embedded server while it runs; disposing it stops it, finishing the requests in flight.</summary>
public sealed class RunningServer(WebApplication app, Uri baseAddress) : IAsyncDisposable
{
    /// <summary>Where it listens, for instance http://127.0.0.1:41873/.</summary>
    public Uri BaseAddress { get; } = baseAddress;

    public Task StopAsync(CancellationToken cancel = default) => app.StopAsync(cancel);

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
