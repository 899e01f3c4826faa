namespace Boundora.Play.Flight;

/// <summary>What the batsmen do once the stroke is played: how many they run, and how fast.</summary>
public static class RunCheck
{
    public const float RunSpeed = 10f;
    public const float ThreeRunSpeed = 14f;

    /// <summary>The runs and running speed for a result; false when the batsmen stay put.</summary>
    public static bool TryGetRuns(string? result, out int runs, out float speed)
    {
        (runs, speed) = result switch
        {
            ShotResults.One => (1, RunSpeed),
            ShotResults.Two => (2, RunSpeed),
            ShotResults.Three => (3, ThreeRunSpeed),
            _ => (0, 0f),
        };
        return runs > 0;
    }

    /// <summary>The crowd cheers a boundary instead of the batsmen running.</summary>
    public static bool CrowdCheers(string? result) => result is ShotResults.Four or ShotResults.Six;
}
