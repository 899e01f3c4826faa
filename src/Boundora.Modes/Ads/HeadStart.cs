using Boundora.Modes.Match;

namespace Boundora.Modes.Ads;

/// <summary>The one-match head starts a watched video earns: set by the reward, used and cleared by the next match.</summary>
public sealed class HeadStart
{
    public bool IsStartWithSixRuns { get; set; }
    public bool IsStartWithTenRuns { get; set; }
    public bool IsStartWithFourRuns { get; set; }
    public bool IsStartWithFifteenRuns { get; set; }

    public void ClearAll()
    {
        IsStartWithSixRuns = false;
        IsStartWithTenRuns = false;
        IsStartWithFourRuns = false;
        IsStartWithFifteenRuns = false;
    }

    /// <summary>
    /// The player's starting score: the medal's, plus the first head start set (six, ten, four, fifteen), which is
    /// cleared as it is used.
    /// </summary>
    public int TakeStartingScore(int userRank)
    {
        var score = MatchRules.StartingScore(userRank);
        if (IsStartWithSixRuns)
        {
            IsStartWithSixRuns = false;
            return score + 6;
        }
        if (IsStartWithTenRuns)
        {
            IsStartWithTenRuns = false;
            return score + 10;
        }
        if (IsStartWithFourRuns)
        {
            IsStartWithFourRuns = false;
            return score + 4;
        }
        if (IsStartWithFifteenRuns)
        {
            IsStartWithFifteenRuns = false;
            return score + 15;
        }
        return score;
    }
}
