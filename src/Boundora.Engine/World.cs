using Boundora.Engine.Audio;
using Boundora.Engine.Input;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Engine.Resources;
using Boundora.Engine.Routines;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.Timing;
using Boundora.Engine.Tweens;
using Boundora.Engine.UI;

namespace Boundora.Engine;

/// <summary>
/// One scene and everything that runs it. A frame (<see cref="Tick"/>) is: time frozen from the clock →
/// UI input → due delayed calls → Start of new behaviours → Update → routines → physics → LateUpdate →
/// tweens and animators → end-of-frame routines → destroy queue. Rendering reads the world and never writes it.
/// Creating a world makes it current, and per-world statics (<see cref="GetStatics{T}"/>) start clean with it.
/// </summary>
public sealed class World : IDisposable
{
    private static readonly AsyncLocal<World?> CurrentWorld = new();

    private readonly List<GameObject> _roots = new();
    private readonly List<Behaviour?> _active = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _starting = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<GameObject> _destroying = new();
    private readonly Dictionary<Type, object> _statics = new();
    private readonly List<IFrameSystem> _physicsSystems = new();
    private readonly List<IFrameSystem> _animationSystems = new();
    private bool _activeHasHoles;

    public World(WorldSetup setup)
    {
        Time = new GameTime(setup.Clock);
        Random = new GameRandom(setup.Seed);
        Preferences = setup.Preferences;
        Audio = setup.Audio;
        Log = setup.Log;
        Resources = setup.Resources;
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Ui = new UiEventSystem(this);
        MakeCurrent();
    }

    /// <summary>The world that objects and statics are created in on this flow of execution.</summary>
    public static World Current => CurrentWorld.Value ?? throw new InvalidOperationException("No world is current: create one first.");

    public static bool HasCurrent => CurrentWorld.Value != null;

    public GameTime Time { get; }
    public GameRandom Random { get; }
    public IPreferenceStore Preferences { get; }
    public IAudioBackend Audio { get; }
    public IGameLog Log { get; }
    public ResourceRegistry Resources { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public UiEventSystem Ui { get; }
    public InputState Input { get; } = new();

    /// <summary>Enabled cameras; the renderer draws through <see cref="Camera.Main"/>.</summary>
    public List<Camera> Cameras { get; } = new();

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Set when the game asked to end (the quit dialog); the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public void MakeCurrent() => CurrentWorld.Value = this;

    /// <summary>State that lives as long as this world: the game's statics and named instances.</summary>
    public T GetStatics<T>() where T : class, new()
    {
        if (_statics.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = new T();
        _statics[typeof(T)] = made;
        return made;
    }

    public void AddFrameSystem(FramePhase phase, IFrameSystem system) =>
        (phase == FramePhase.Physics ? _physicsSystems : _animationSystems).Add(system);

    /// <summary>Runs one frame on the time the clock shows now.</summary>
    public void Tick()
    {
        MakeCurrent();
        Time.BeginFrame();
        Ui.Process();
        Scheduler.RunDue();
        RunStarts();
        for (var i = 0; i < _active.Count; i++)
        {
            var b = _active[i];
            if (b is { HasStarted: true, IsActiveAndEnabled: true }) b.RunUpdate();
        }
        Routines.RunFramePhase();
        foreach (var system in _physicsSystems) system.Step(this);
        for (var i = 0; i < _active.Count; i++)
        {
            var b = _active[i];
            if (b is { HasStarted: true, IsActiveAndEnabled: true }) b.RunLateUpdate();
        }
        Tweens.Run();
        foreach (var system in _animationSystems) system.Step(this);
        Routines.RunEndOfFramePhase();
        RunDestroyQueue();
        CompactActive();
        Input.EndFrame();
        Audio.Update();
    }

    /// <summary>Tells every live behaviour that the application went to (true) or came back from (false) the background.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        for (var i = 0; i < _active.Count; i++) _active[i]?.RunApplicationPause(paused);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    internal void AddRoot(GameObject obj) => _roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal void RegisterActive(Behaviour b)
    {
        if (b.ActiveListIndex >= 0) return;
        b.ActiveListIndex = _active.Count;
        _active.Add(b);
        if (!b.HasStarted) _pendingStart.Add(b);
    }

    internal void UnregisterActive(Behaviour b)
    {
        if (b.ActiveListIndex < 0) return;
        _active[b.ActiveListIndex] = null;
        b.ActiveListIndex = -1;
        _activeHasHoles = true;
    }

    internal void QueueDestroy(GameObject obj)
    {
        obj.IsDestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _starting.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var b in _starting)
        {
            if (b.HasStarted) continue;
            if (b.IsActiveAndEnabled) b.RunStart();
            else if (b.LifecycleState != LifecycleState.Destroyed) _pendingStart.Add(b);
        }
        _starting.Clear();
    }

    private void RunDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroying.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in _destroying) GameObject.DestroyImmediate(obj);
            _destroying.Clear();
        }
    }

    private void CompactActive()
    {
        if (!_activeHasHoles) return;
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var b = _active[read];
            if (b is null) continue;
            b.ActiveListIndex = write;
            _active[write++] = b;
        }
        _active.RemoveRange(write, _active.Count - write);
        _activeHasHoles = false;
    }

    /// <summary>Destroys the scene inside this world (its behaviours may reach their statics), then restores the current world.</summary>
    public void Dispose()
    {
        var previous = CurrentWorld.Value;
        MakeCurrent();
        foreach (var root in _roots.ToArray()) GameObject.DestroyImmediate(root);
        Audio.Dispose();
        Preferences.Dispose();
        CurrentWorld.Value = previous == this ? null : previous;
    }
}
