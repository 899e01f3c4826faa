using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Modes.Challenge;

namespace Boundora.Modes.Match;

/// <summary>The challenge being played: its goal, target and level, the powers used towards it, and whether it is met.</summary>
public sealed class ChallengeGoal
{
    public string Goal { get; set; } = "";
    public int Target { get; set; }
    public int Level { get; set; }
    public int PowersUsed { get; set; }
    public bool IsComplete { get; set; }

    public bool IsMet(IPreferenceStore prefs, RaceEntrants entrants) => Goal switch
    {
        ChallengeGoals.ScoreRun => entrants.Racers.Count > 0 && entrants.Me.PlayerScore >= Target,
        ChallengeGoals.ConsecutiveFour => prefs.GetInt(PrefKeys.NumberOfConFour) >= Target,
        ChallengeGoals.ConsecutiveSix => prefs.GetInt(PrefKeys.NumberOfConSix) >= Target,
        ChallengeGoals.UsePower => PowersUsed >= Target,
        // Winning is decided by the finishing place, when the match is complete.
        _ => false,
    };
}
