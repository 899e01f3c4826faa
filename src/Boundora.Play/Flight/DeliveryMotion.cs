using System.Numerics;

namespace Boundora.Play.Flight;

/// <summary>The rules a delivered ball moves by on its way to the bat.</summary>
public static class DeliveryMotion
{
    public const float SlowMotionScale = 0.2f;

    /// <summary>How near the striker a boundary ball comes before the game slows down.</summary>
    public const float SlowMotionDistance = 8f;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = to - from;
        var length = offset.Length();
        return length <= maxStep || length <= 0f ? to : from + offset * (maxStep / length);
    }

    /// <summary>
    /// The time scale a boundary ball sets this frame at a distance from the striker, or null to leave it: slow from
    /// <see cref="SlowMotionDistance"/>, and normal again once within <paramref name="reachDistanceBoundaries"/>.
    /// </summary>
    public static float? SlowMotion(ref bool started, float distanceToStriker, float reachDistanceBoundaries)
    {
        float? scale = null;
        if (!started && distanceToStriker < SlowMotionDistance)
        {
            started = true;
            scale = SlowMotionScale;
        }
        if (started && distanceToStriker < reachDistanceBoundaries) scale = 1f;
        return scale;
    }

    public static bool IsBoundary(string? result) => result is ShotResults.Four or ShotResults.Six;
}
