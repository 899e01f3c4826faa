namespace Boundora.Play.Cameras;

/// <summary>How far along its straight move a camera follower is.</summary>
public static class Journey
{
    /// <summary>
    /// The share of the way covered after <paramref name="elapsedSeconds"/> at <paramref name="speed"/> units a second,
    /// in [0, 1]; a journey of no length is already over.
    /// </summary>
    public static float Fraction(double elapsedSeconds, float speed, float length)
    {
        if (!(length > 0f)) return 1f;
        return Math.Clamp((float)(elapsedSeconds * speed / length), 0f, 1f);
    }
}
