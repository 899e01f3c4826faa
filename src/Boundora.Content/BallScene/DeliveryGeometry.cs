using System.Numerics;

namespace Boundora.Content.BallScene;

/// <summary>
/// Where deliveries go, measured from where the striker stands (he faces the bowler, −z, off side +x): the
/// bowler's hand at release, pitching points on the strip in front of the striker, and the points where the ball
/// meets his bat. Every path of the delivery tables is made here, so moving the striker moves them all.
/// </summary>
public sealed class DeliveryGeometry
{
    /// <summary>The height of the bowler's hand at release, the arm straight up.</summary>
    public const float ReleaseHeight = 2.2f;

    /// <summary>His bowling hand is this far to his right of the line he runs in on.</summary>
    public const float ReleaseHandOffset = 0.2f;

    /// <summary>The bat meets the ball this far in front of the striker and this far to his off side.</summary>
    public const float BatAhead = 0.45f;
    public const float BatSide = 0.26f;

    /// <summary>
    /// How far in front of the bat the boundary slow motion is measured from, so the ball — which leaves its path a
    /// metre before the bat — is always back to normal speed when it gets there.
    /// </summary>
    public const float WatchAhead = 0.7f;

    public DeliveryGeometry(Vector3 striker, Vector3 release)
    {
        Striker = striker;
        Release = release;
    }

    /// <summary>
    /// The bowler's hand when he lets go: his run-up carries him <paramref name="travel"/> along his facing from
    /// his mark, and he bowls with the arm high on his right.
    /// </summary>
    public static Vector3 ReleaseFrom(Vector3 mark, Vector3 forward, Vector3 right, float travel)
    {
        var along = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var side = Vector3.Normalize(new Vector3(right.X, 0f, right.Z));
        return new Vector3(mark.X, 0f, mark.Z) + along * travel + side * ReleaseHandOffset + new Vector3(0f, ReleaseHeight, 0f);
    }

    public Vector3 Striker { get; }

    /// <summary>Path point 0, the bowler's hand.</summary>
    public Vector3 Release { get; }

    public Vector3 WatchPoint => AtBat(0.05f, 0.7f, WatchAhead);

    /// <summary>Where the ball meets the bat: <paramref name="side"/> across it (+ off side), at a height, a little forward or back.</summary>
    public Vector3 AtBat(float side, float height, float forward = 0f) =>
        new(Striker.X + BatSide + side, height, Striker.Z - BatAhead - forward);

    /// <summary>Where a ball pitches <paramref name="length"/> in front of the striker on its way to <paramref name="atBat"/>.</summary>
    public Vector3 Pitching(float length, Vector3 atBat)
    {
        var z = Striker.Z - length;
        var share = (z - Release.Z) / (atBat.Z - Release.Z);
        return new Vector3(Release.X + (atBat.X - Release.X) * share, BallPrefabs.Radius, z);
    }
}
