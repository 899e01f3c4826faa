using Boundora.Shell.Audio;

namespace Boundora.Play.Delivery;

/// <summary>
/// Credits a ball's result: runs (doubled under double-up) to the lifetime total and, in a match, to the batsman on
/// strike; a wicket to the match; fours and sixes to the lifetime counts.
/// </summary>
public static class BallCredit
{
    /// <summary>Credits a result and returns the runs credited; <paramref name="match"/> is null outside a match.</summary>
    public static int Credit(string result, BallInPlay ballInPlay, IMatchInPlay? match)
    {
        var credited = 0;
        switch (result)
        {
            case ShotResults.Zero:
            case ShotResults.One:
            case ShotResults.Two:
            case ShotResults.Three:
            case ShotResults.Four:
            case ShotResults.Six:
                credited = Runs(ShotResults.Runs(result), false, ballInPlay, match);
                break;
            case ShotResults.Extra:
                credited = Runs(1, true, ballInPlay, match);
                break;
            case ShotResults.Out:
                match?.AddWicket();
                AudioManager.Instance?.PlayResultOut();
                break;
        }
        if (result == ShotResults.Four) ballInPlay.AddFourRunCountToPrefs();
        if (result == ShotResults.Six) ballInPlay.AddSixRunCountToPrefs();
        return credited;
    }

    /// <summary>Credits runs and returns them as credited.</summary>
    public static int Runs(int run, bool isExtra, BallInPlay? ballInPlay, IMatchInPlay? match)
    {
        if (ballInPlay is { IsPowerInUseDoubleUp: true }) run *= 2;
        ballInPlay?.AddTotalRunsToPrefs(run);
        match?.AddRuns(run, isExtra);
        return run;
    }
}
