using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Physics;

/// <summary>
/// The world's rigid bodies and colliders, stepped at a fixed rate on scaled time (slow motion slows physics).
/// Each step: bodies accelerate, sweep through their motion, settle their contacts, then the enter events of
/// the contacts and overlaps that began are raised. Steady steps allocate nothing.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    private const float SleepSpeed = 0.05f;

    // Room for a scene's bodies and colliders, so that one first woken in play (a ball's first flight) grows nothing.
    private const int ExpectedBodies = 16;
    private const int ExpectedColliders = 64;
    private readonly List<Rigidbody> _bodies = new(ExpectedBodies);
    private readonly List<Collider> _colliders = new(ExpectedColliders);
    private readonly List<Rigidbody> _liveBodies = new(ExpectedBodies);
    private readonly List<Collider> _liveColliders = new(ExpectedColliders);
    private readonly ContactTracker _contacts = new();
    private readonly BodyMover _mover;
    private readonly ContactSettler _settler;
    private float _fixedStepSeconds = 0.02f;
    private double _accumulator;
    private int _nextColliderId;

    private PhysicsSystem()
    {
        _mover = new BodyMover(_liveColliders, _contacts);
        _settler = new ContactSettler(_liveColliders, _liveBodies, _contacts);
    }

    /// <summary>The world's physics, created and registered for <see cref="FramePhase.Physics"/> on first use.</summary>
    public static PhysicsSystem For(World world)
    {
        var slot = world.GetStatics<Slot>();
        if (slot.System is null)
        {
            slot.System = new PhysicsSystem();
            world.AddFrameSystem(FramePhase.Physics, slot.System);
        }
        return slot.System;
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public float FixedStepSeconds
    {
        get => _fixedStepSeconds;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A fixed step must be positive and finite.");
            _fixedStepSeconds = value;
        }
    }

    /// <summary>Most fixed steps one frame may run; time beyond them is dropped so a long frame cannot snowball.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    public void Step(World world)
    {
        _accumulator += world.Time.DeltaTime;
        var step = _fixedStepSeconds;
        // A hair of tolerance, so frames of exactly one step do not lose a step to rounding.
        var due = step * (1.0 - 1e-4);
        var steps = 0;
        while (_accumulator >= due)
        {
            if (steps == MaxStepsPerFrame)
            {
                _accumulator = 0;
                return;
            }
            _accumulator -= step;
            RunFixedStep(step);
            steps++;
        }
    }

    internal void Add(Rigidbody body)
    {
        if (body.IsRegistered) return;
        body.IsRegistered = true;
        _bodies.Add(body);
        // Room for all that are registered, so that more of them live at once (a catch in flight) grows nothing mid-step.
        _liveBodies.EnsureCapacity(_bodies.Count);
    }

    internal void Remove(Rigidbody body)
    {
        if (!body.IsRegistered) return;
        body.IsRegistered = false;
        body.StepIndex = -1;
        _bodies.Remove(body);
    }

    internal void Add(Collider collider)
    {
        if (collider.IsRegistered) return;
        if (collider.Id < 0) collider.Id = _nextColliderId++;
        collider.IsRegistered = true;
        _colliders.Add(collider);
        _liveColliders.EnsureCapacity(_colliders.Count);
    }

    internal void Remove(Collider collider)
    {
        if (!collider.IsRegistered) return;
        collider.IsRegistered = false;
        _colliders.Remove(collider);
    }

    private void RunFixedStep(float dt)
    {
        TakePart();
        for (var i = 0; i < _liveBodies.Count; i++)
        {
            var body = _liveBodies[i];
            if (!body.IsMoving) continue;
            body.Accelerate(Gravity, dt);
            _mover.Move(body, dt, RestingSpeed(dt));
        }
        _settler.Settle(SleepSpeed);
        _contacts.FinishStep();
    }

    /// <summary>An approach slower than two steps of gravity is a body coming to rest, not a bounce.</summary>
    private float RestingSpeed(float dt) => 2f * Gravity.Length() * dt;

    /// <summary>Who takes part in this step: objects active in the hierarchy and not on their way out.</summary>
    private void TakePart()
    {
        _liveBodies.Clear();
        _liveColliders.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.StepColliders.Clear();
            body.TouchingSolid = false;
            if (!IsLive(body.GameObject))
            {
                body.StepIndex = -1;
                continue;
            }
            body.StepIndex = _liveBodies.Count;
            _liveBodies.Add(body);
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!IsLive(collider.GameObject)) continue;
            var body = collider.AttachedRigidbody;
            if (body is { StepIndex: < 0 }) body = null;
            collider.StepBody = body;
            collider.TakeShape();
            body?.StepColliders.Add(collider);
            _liveColliders.Add(collider);
        }
    }

    internal static bool IsLive(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return false;
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject.IsDestroyQueued) return false;
        return true;
    }

    private sealed class Slot
    {
        public PhysicsSystem? System;
    }
}
