using Boundora.Engine.Scene;

namespace Boundora.Engine.Tweens;

/// <summary>Samples the world's tweens once a frame, after LateUpdate.</summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _running;

    internal TweenRunner(World world) => _world = world;

    public int Count => _tweens.Count + _added.Count;

    /// <summary>Starts a tween now; <paramref name="apply"/> receives the eased progress.</summary>
    public Tween Start(GameObject target, float durationSeconds, Ease ease, Action<float> apply, bool realTime = false)
    {
        var start = realTime ? _world.Time.RealtimeSinceStartup : _world.Time.Time;
        var tween = new Tween(target, start, durationSeconds, ease, realTime, apply);
        Add(tween);
        return tween;
    }

    /// <summary>
    /// A tween whose <paramref name="apply"/> is kept with it, made once and not yet started: its owner starts it with
    /// <see cref="Restart"/> as often as it likes.
    /// </summary>
    public Tween Create(GameObject target, Action<float> apply, bool realTime = false)
    {
        var tween = new Tween(target, double.NegativeInfinity, 0f, Ease.Linear, realTime, apply);
        tween.Cancel();
        return tween;
    }

    /// <summary>Starts a kept tween again from now, as <see cref="Start"/> would start a new one.</summary>
    public void Restart(Tween tween, float durationSeconds, Ease ease)
    {
        tween.Restart(tween.UsesRealTime ? _world.Time.RealtimeSinceStartup : _world.Time.Time, durationSeconds, ease);
        if (!tween.IsListed) Add(tween);
    }

    private void Add(Tween tween)
    {
        tween.IsListed = true;
        if (_running) _added.Add(tween);
        else _tweens.Add(tween);
    }

    internal void CancelAll(GameObject target)
    {
        foreach (var t in _tweens) if (t.Target == target) t.Cancel();
        foreach (var t in _added) if (t.Target == target) t.Cancel();
    }

    internal void Run()
    {
        _running = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (!t.IsRunning) continue;
                if (t.Target.IsDestroyed) { t.Cancel(); continue; }
                t.Sample(t.UsesRealTime ? _world.Time.RealtimeSinceStartup : _world.Time.Time);
            }
        }
        finally
        {
            _running = false;
        }
        _tweens.RemoveAll(static t =>
        {
            if (t.IsRunning) return false;
            t.IsListed = false;
            return true;
        });
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
    }
}
