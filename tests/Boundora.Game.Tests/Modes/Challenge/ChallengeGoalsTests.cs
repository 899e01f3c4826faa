/*
 * Pins the rules behind the challenge list: the goal text, the opacity of a level and how far the
 * list is shifted for the player's level.
 */
using Boundora.Modes.Challenge;


namespace Boundora.Game.Tests.Modes.Challenge;

public sealed class ChallengeGoalsTests
{
    /// <summary>
    /// An unknown kind gives null, and the kind is case-sensitive: "scorerun" is not "ScoreRun".
    /// </summary>
    [Theory]
    [InlineData("ScoreRun", 25, "Score 25 or more runs")]
    [InlineData("ConsecutiveFour", 3, "Hit 3 consecutive fours")]
    [InlineData("ConsecutiveSix", 2, "Hit 2 consecutive sixes")]
    [InlineData("UsePower", 1, "Use 1 or more powers")]
    [InlineData("WinGame", 1000, "Win game by 1000 or more runs")]
    [InlineData("HitTheStumps", 4, null)]
    [InlineData("scorerun", 25, null)]
    public void A_goal_reads_its_kind_and_target(string goal, int target, string? expected)
    {
        Assert.Equal(expected, ChallengeGoals.Description(goal, target));
    }

    [Theory]
    [InlineData(1, 1, 255)]
    [InlineData(2, 1, 150)]
    [InlineData(6, 7, 255)]
    [InlineData(7, 7, 255)]
    [InlineData(8, 7, 150)]
    public void Levels_above_the_challenge_level_are_dimmed(int level, int challengeLevel, byte alpha)
    {
        Assert.Equal(alpha, ChallengeGoals.Alpha(level, challengeLevel));
    }

    /// <summary>
    /// The drop is (level - 4) * 200, so level 7 gives 600 and level 40 gives 7200. Below level 5
    /// it is null, meaning no shift.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(4, null)]
    [InlineData(5, 200f)]
    [InlineData(7, 600f)]
    [InlineData(40, 7200f)]
    public void The_list_is_pushed_down_by_two_hundred_a_level_from_level_five(int challengeLevel, float? drop)
    {
        Assert.Equal(drop, ChallengeGoals.CentredDrop(challengeLevel));
    }
}
