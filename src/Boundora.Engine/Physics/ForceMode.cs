namespace Boundora.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> turns its vector into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons: Δv = F·FixedStepSeconds/Mass, applied at the next fixed step.</summary>
    Force,
    /// <summary>An impulse in newton-seconds: Δv = F/Mass at once.</summary>
    Impulse,
    /// <summary>A change of velocity whatever the mass: Δv = F at once.</summary>
    VelocityChange,
}
