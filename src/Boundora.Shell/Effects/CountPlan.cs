namespace Boundora.Shell.Effects;

/// <summary>
/// A balance that counts up on a timer of its own rather than coin by coin: after <see cref="DelaySeconds"/>,
/// <see cref="Steps"/> rises of <see cref="PerStep"/> coins, <see cref="IntervalSeconds"/> apart.
/// </summary>
public readonly record struct CountPlan(float DelaySeconds, int Steps, int PerStep, float IntervalSeconds);
