using System.Collections;
using Boundora.Engine.Scene;

namespace Boundora.Play.Flight;

/// <summary>
/// A scripted flight frame by frame, kept and rewound for each throw: a frame for the opener to place the thrower,
/// then the launch from where it was put and one step a frame, then the landing. Kept so a flight makes no garbage.
/// </summary>
internal abstract class ProjectileSteps(Behaviour owner) : IEnumerator
{
    private bool _placed;
    private bool _flying;
    private ProjectileFlight _flight;
    private float _elapsed;

    public object? Current => null;

    protected abstract Transform Projectile { get; }

    public void Reset()
    {
        _placed = false;
        _flying = false;
    }

    public bool MoveNext()
    {
        if (!_placed)
        {
            _placed = true;
            return true;
        }
        if (!_flying)
        {
            _flying = true;
            _flight = Launch();
            _elapsed = 0f;
        }
        if (_elapsed < _flight.Duration)
        {
            var projectile = Projectile;
            var dt = owner.World.Time.DeltaTime;
            var step = _flight.Step(_elapsed, dt);
            projectile.Position += projectile.Up * step.X + projectile.Forward * step.Y;
            _elapsed += dt;
            Stepped(_flight.Duration - _elapsed);
            return true;
        }
        Landed();
        return false;
    }

    /// <summary>Puts the projectile at the thrower, aims it, and gives its flight to the target.</summary>
    protected abstract ProjectileFlight Launch();

    protected virtual void Stepped(float remainingSeconds)
    {
    }

    protected abstract void Landed();
}
