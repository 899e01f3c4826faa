using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.Physics;

/// <summary>
/// A shape that takes part in physics while its object is active in the hierarchy. It belongs to the nearest
/// rigidbody on its object or an ancestor; without one it is static. A trigger never pushes: it only reports
/// overlaps.
/// </summary>
public abstract class Collider : PhysicsComponent
{
    private float _bounciness;
    private float _friction = 0.6f;

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>0 keeps none of the approach speed, 1 all of it; a contact uses the larger of the two.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sliding friction coefficient; a contact uses the mean of the two.</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The nearest rigidbody on this object or an ancestor, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody>();
                if (body != null) return body;
            }
            return null;
        }
    }

    internal int Id = -1;
    internal bool IsRegistered;

    /// <summary>The body this collider moved with in the current step.</summary>
    internal Rigidbody? StepBody;

    internal ColliderShape Shape;

    /// <summary>Reads the world-space shape from the transform.</summary>
    internal abstract void TakeShape();

    internal static float LargestScale(in Matrix4x4 m) =>
        MathF.Max(ScaleOf(m, 0), MathF.Max(ScaleOf(m, 1), ScaleOf(m, 2)));

    internal static float ScaleOf(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    private protected override void JoinSystem(PhysicsSystem system) => system.Add(this);

    private protected override void LeaveSystem(PhysicsSystem system) => system.Remove(this);
}
