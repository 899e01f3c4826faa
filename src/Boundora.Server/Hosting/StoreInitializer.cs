/*
 * Table creation is tied to the host's earliest startup hook, and the remaining lifecycle methods
 * have nothing to do.
 */
using Boundora.Server.Storage;

namespace Boundora.Server.Hosting;

/// <summary>Creates the tables before the server takes its first request.</summary>
internal sealed class StoreInitializer(ILeaderboardStore store) : IHostedLifecycleService
{
    /// <summary>
    /// The host awaits this hook before it calls StartAsync on its hosted services, the web server
    /// among them. Moving the work to StartAsync would make it depend on registration order, and a
    /// failure here keeps the server from starting.
    /// </summary>
    public Task StartingAsync(CancellationToken cancellationToken) => store.InitializeAsync(cancellationToken);

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StoppingAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
