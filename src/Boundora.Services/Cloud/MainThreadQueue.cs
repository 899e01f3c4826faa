using System.Collections.Concurrent;

namespace Boundora.Services.Cloud;

/// <summary>Where network results wait for the game's main thread, which drains it once a frame.</summary>
public interface IMainThreadQueue
{
    void Post(Action work);
}

public sealed class MainThreadQueue : IMainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public void Post(Action work) => _work.Enqueue(work);

    /// <summary>Runs what has been posted so far; work posted meanwhile waits for the next frame.</summary>
    public int Drain()
    {
        var pending = _work.Count;
        var ran = 0;
        while (ran < pending && _work.TryDequeue(out var work))
        {
            work();
            ran++;
        }
        return ran;
    }
}
