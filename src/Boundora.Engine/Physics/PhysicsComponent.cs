using Boundora.Engine.Scene;

namespace Boundora.Engine.Physics;

/// <summary>A body or a shape: it joins its world's physics while its object is active, and leaves when it is not.</summary>
public abstract class PhysicsComponent : Component
{
    private PhysicsSystem? _system;

    private protected abstract void JoinSystem(PhysicsSystem system);

    private protected abstract void LeaveSystem(PhysicsSystem system);

    internal override void HandleAwake() => Join();

    internal override void HandleActivated() => Join();

    internal override void HandleDeactivated()
    {
        if (_system != null) LeaveSystem(_system);
    }

    internal override void HandleDestroyed()
    {
        if (_system != null) LeaveSystem(_system);
        base.HandleDestroyed();
    }

    private void Join()
    {
        _system ??= PhysicsSystem.For(World);
        JoinSystem(_system);
    }
}
