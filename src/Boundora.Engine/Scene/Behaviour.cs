using System.Collections;
using Boundora.Engine.Physics;
using Boundora.Engine.Routines;
using Boundora.Engine.Scheduling;

namespace Boundora.Engine.Scene;

/// <summary>
/// The component base with a lifecycle. Order, guarded by <see cref="LifecycleState"/>:
/// Awake (once, when the object is first active) → OnEnable → Start (before the first Update) →
/// Update / LateUpdate each frame while enabled, contact events in the physics phase between them →
/// OnDisable (on disable or deactivation, and always before destruction) → OnDestroy (once).
/// Delayed calls run whether or not the behaviour is enabled and end when it is destroyed;
/// routines stop when the object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal int ActiveListIndex = -1;
    // Room for the few calls a behaviour keeps waiting, so that its first ones grow nothing.
    internal readonly List<ScheduledCall> PendingCalls = new(4);

    /// <summary>Names of this behaviour's methods it has scheduled, kept by the scheduler; none until the first.</summary>
    internal List<(Action Action, string Name)>? CallNames;

    public LifecycleState LifecycleState { get; private set; } = LifecycleState.Created;

    internal bool HasStarted;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (LifecycleState is LifecycleState.Created or LifecycleState.Destroyed) return;
            if (!GameObject.ActiveInHierarchy) return;
            if (value) RunEnable();
            else RunDisable();
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && LifecycleState == LifecycleState.Enabled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>A solid contact of this object's body or collider with another began (once per contact).</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>This object and another began to overlap where either side is a trigger (once per overlap).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunCollisionEnter(in Collision collision) => OnCollisionEnter(collision);

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal override void HandleAwake()
    {
        if (LifecycleState != LifecycleState.Created) return;
        LifecycleState = LifecycleState.Awake;
        Awake();
        if (LifecycleState == LifecycleState.Destroyed) return;
        if (_enabled && GameObject.ActiveInHierarchy) RunEnable();
    }

    internal override void HandleActivated()
    {
        if (LifecycleState == LifecycleState.Created) { HandleAwake(); return; }
        if (_enabled && LifecycleState == LifecycleState.Awake) RunEnable();
    }

    internal override void HandleDeactivated()
    {
        if (LifecycleState == LifecycleState.Enabled) RunDisable();
        World.Routines.StopAll(this);
    }

    internal override void HandleDestroyed()
    {
        if (LifecycleState == LifecycleState.Destroyed) return;
        if (LifecycleState == LifecycleState.Enabled) RunDisable();
        var wasAwake = LifecycleState != LifecycleState.Created;
        LifecycleState = LifecycleState.Destroyed;
        World.Scheduler.CancelAll(this);
        World.Routines.StopAll(this);
        if (wasAwake) OnDestroy();
        base.HandleDestroyed();
    }

    internal void RunStart()
    {
        HasStarted = true;
        Start();
    }

    private void RunEnable()
    {
        LifecycleState = LifecycleState.Enabled;
        World.RegisterActive(this);
        OnEnable();
    }

    private void RunDisable()
    {
        LifecycleState = LifecycleState.Awake;
        World.UnregisterActive(this);
        OnDisable();
    }

    // Delayed calls by name. The name of a call is its method's name, so CancelInvoke(nameof(M)) cancels Invoke(M, t).

    // A method group makes a new delegate at every call, and its name is read on a behaviour's first call of it:
    // what runs each ball passes a KeptCall made with the behaviour.

    public void Invoke(Action method, float delaySeconds) =>
        World.Scheduler.Schedule(this, method, name: null, delaySeconds, repeatSeconds: 0f);

    public void Invoke(KeptCall call, float delaySeconds) =>
        World.Scheduler.Schedule(this, call.Action, call.Name, delaySeconds, repeatSeconds: 0f);

    /// <summary>A delayed call with a handle of its own, to ask about or cancel alone; unlike Invoke's, it is made new.</summary>
    public ScheduledCall InvokeTracked(Action method, float delaySeconds) =>
        World.Scheduler.Schedule(this, method, name: null, delaySeconds, repeatSeconds: 0f, tracked: true);

    public void InvokeRepeating(Action method, float delaySeconds, float repeatSeconds) =>
        Repeat(method, name: null, delaySeconds, repeatSeconds);

    public void InvokeRepeating(KeptCall call, float delaySeconds, float repeatSeconds) =>
        Repeat(call.Action, call.Name, delaySeconds, repeatSeconds);

    private void Repeat(Action action, string? name, float delaySeconds, float repeatSeconds)
    {
        if (repeatSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatSeconds), "A repeating call needs a positive interval.");
        World.Scheduler.Schedule(this, action, name, delaySeconds, repeatSeconds);
    }

    public void CancelInvoke(string methodName) => World.Scheduler.Cancel(this, methodName);

    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(string methodName) => World.Scheduler.IsPending(this, methodName);

    public bool IsInvoking() => PendingCalls.Count > 0;

    // Routines.

    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>A routine not yet started, made once for work this behaviour starts again and again.</summary>
    public Routine CreateCoroutine() => new(this);

    /// <summary>
    /// Starts <paramref name="body"/>, rewound by the caller, on a routine of this behaviour's from
    /// <see cref="CreateCoroutine"/>, as <see cref="StartCoroutine(IEnumerator)"/> starts a new one; work started every
    /// ball thus makes nothing.
    /// </summary>
    public Routine StartCoroutine(Routine kept, IEnumerator body) =>
        kept.Owner == this ? World.Routines.Restart(kept, body)
        : throw new ArgumentException("The routine belongs to another behaviour.", nameof(kept));

    public void StopCoroutine(Routine routine) => routine.Stop();

    public void StopAllCoroutines() => World.Routines.StopAll(this);
}

public enum LifecycleState
{
    Created,
    Awake,
    Enabled,
    Destroyed,
}
