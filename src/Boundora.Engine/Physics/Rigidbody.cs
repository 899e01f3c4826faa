using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Physics;

/// <summary>
/// Moves its object's world position under gravity, forces and contacts, on the physics fixed step, while the
/// object is active in the hierarchy. Colliders on the object and its children move with it. No rotation.
/// A body that rests on something below a small speed falls asleep; a force, a new velocity or a hit wakes it.
/// </summary>
public sealed class Rigidbody : PhysicsComponent
{
    private const int StepsBeforeSleep = 10;

    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _pendingForce;
    private int _slowSteps;
    private bool _restsOnContact;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "A mass must be positive and finite.");
            _mass = value;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its transform; pushes others and is never pushed.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Linear drag in 1/s: each step the velocity is scaled by max(0, 1 − Drag·dt).</summary>
    public float Drag { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            WakeUp();
        }
    }

    public bool IsSleeping { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingForce += force; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            default: _velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>Stops the body where it is until a force, a new velocity or a hit wakes it.</summary>
    public void Sleep()
    {
        _velocity = Vector3.Zero;
        _pendingForce = Vector3.Zero;
        IsSleeping = true;
        _restsOnContact = false;
        _slowSteps = 0;
    }

    /// <summary>Takes away the body's motion and any force not yet applied; it stays awake, as a body just made.</summary>
    public void Stop()
    {
        Sleep();
        WakeUp();
    }

    internal bool IsRegistered;

    /// <summary>Index among this step's live bodies, −1 when it takes no part.</summary>
    internal int StepIndex = -1;

    /// <summary>This step's colliders of the body (its own and its children's).</summary>
    internal readonly List<Collider> StepColliders = new(4);

    internal bool TouchingSolid;

    internal bool IsMoving => !IsKinematic && !IsSleeping;

    internal float InverseMass => IsKinematic ? 0f : 1f / _mass;

    internal Vector3 StepVelocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Semi-implicit Euler, velocity half: pending force, gravity, then drag.</summary>
    internal void Accelerate(Vector3 gravity, float dt)
    {
        _velocity += _pendingForce * (dt / _mass);
        _pendingForce = Vector3.Zero;
        if (UseGravity) _velocity += gravity * dt;
        _velocity *= MathF.Max(0f, 1f - Drag * dt);
    }

    internal void Translate(Vector3 offset)
    {
        if (offset == Vector3.Zero) return;
        Transform.Position += offset;
        for (var i = 0; i < StepColliders.Count; i++) StepColliders[i].Shape.Center += offset;
    }

    /// <summary>After the contacts of a step: fall asleep after resting slowly, wake when the support goes.</summary>
    internal void UpdateSleep(float sleepSpeed)
    {
        if (IsKinematic) return;
        if (IsSleeping)
        {
            if (_restsOnContact && !TouchingSolid) WakeUp();
            return;
        }
        if (TouchingSolid && _velocity.LengthSquared() < sleepSpeed * sleepSpeed)
        {
            if (++_slowSteps < StepsBeforeSleep) return;
            Sleep();
            _restsOnContact = true;
            return;
        }
        _slowSteps = 0;
    }

    internal void WakeUp()
    {
        IsSleeping = false;
        _restsOnContact = false;
        _slowSteps = 0;
    }

    private protected override void JoinSystem(PhysicsSystem system) => system.Add(this);

    private protected override void LeaveSystem(PhysicsSystem system) => system.Remove(this);
}
