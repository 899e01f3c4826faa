/*
 * Checks what a finished match writes to the preferences: completed-match counters, margin
 * achievements, the win streak, the wheel's arrow speed and personal bests. Each test fills a
 * memory store with the state before the match, calls CompletionRecords and reads the keys back.
 * The methods keep their state in that store, so consecutive calls on it act like consecutive
 * matches.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Modes.Completion;

namespace Boundora.Game.Tests.Modes.Completion;

public sealed class CompletionRecordsTests
{
    private readonly MemoryPreferenceStore _prefs = new();

    [Fact]
    public void Counts_kept_before_formats_were_counted_apart_move_into_t20_once()
    {
        // Only the overall total exists, as in an old profile. Its 12 matches are copied to T20
        // before the new one is counted, so T20 gets 12 and not 13.
        _prefs.SetInt(PrefKeys.TotalGameCompleted, 12);
        CompletionRecords.CountCompletedMatch(_prefs, PlayOptions.ODI);
        Assert.Equal(12, _prefs.GetInt(PrefKeys.TotalGameCompletedT20));
        Assert.Equal(13, _prefs.GetInt(PrefKeys.TotalGameCompleted));
        Assert.Equal(1, _prefs.GetInt(PrefKeys.TotalGameCompletedODI));
    }

    [Fact]
    public void A_player_who_never_played_a_t20_keeps_a_t20_count_of_zero()
    {
        CompletionRecords.CountCompletedMatch(_prefs, PlayOptions.ODI);
        // The total is now 1 while T20 is still 0, which resembles an old profile. This second
        // call must not move that 1 into T20.
        CompletionRecords.CountCompletedMatch(_prefs, PlayOptions.ODI);
        CompletionRecords.CountCompletedMatch(_prefs, PlayOptions.Challenge);
        Assert.Equal(0, _prefs.GetInt(PrefKeys.TotalGameCompletedT20));
        Assert.Equal(3, _prefs.GetInt(PrefKeys.TotalGameCompleted));
        Assert.Equal(2, _prefs.GetInt(PrefKeys.TotalGameCompletedODI));
        Assert.Equal(1, _prefs.GetInt(PrefKeys.TotalGameCompletedChallenge));
    }

    [Theory]
    [InlineData(PlayOptions.T20, PrefKeys.TotalGameCompletedT20, 1)]
    [InlineData(PlayOptions.T10, PrefKeys.TotalGameCompletedT10, 1)]
    [InlineData(PlayOptions.Test, PrefKeys.TotalGameCompletedTest, 0)]
    [InlineData(PlayOptions.Challenge, PrefKeys.TotalGameCompletedChallenge, 1)]
    public void Each_format_counts_in_its_own_counter_and_a_test_clears_its_save(string format, string counter, int savedAfter)
    {
        _prefs.SetInt(PrefKeys.TotalGameCompletedODI, 4);
        _prefs.SetInt(counter, 2);
        _prefs.SetInt(PrefKeys.IsTestMatchProgressSaved, 1);
        CompletionRecords.CountCompletedMatch(_prefs, format);
        // The counter goes from 2 to 3 in each row; only the Test format also clears the
        // saved-progress flag.
        Assert.Equal(3, _prefs.GetInt(counter));
        Assert.Equal(savedAfter, _prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
    }

    /// <summary>
    /// A lead of 1 completes 17, 10 is enough for 18 and 20 for 19. The return value is the highest
    /// id completed by the call, or 0 if there is none.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 17, 18 }, 18)]
    [InlineData(1, new[] { 17 }, 17)]
    [InlineData(10, new[] { 17, 18 }, 18)]
    [InlineData(20, new[] { 17, 18, 19 }, 19)]
    [InlineData(0, new int[0], 0)]
    public void A_winning_margin_completes_the_achievements_it_passes(int lead, int[] completed, int last)
    {
        Assert.Equal(last, CompletionRecords.CompleteMarginAchievements(_prefs, lead));
        foreach (var id in new[] { 17, 18, 19 })
            Assert.Equal(completed.Contains(id) ? 1 : 0, _prefs.GetInt(PrefKeys.AchievementCompleted(id)));
    }

    [Fact]
    public void A_margin_achievement_already_collected_is_not_completed_again()
    {
        _prefs.SetInt(PrefKeys.AchievementCollected(18), 1);
        // A lead of 15 would normally return 18. As that one is already collected, it is skipped
        // and the result falls back to 17.
        Assert.Equal(17, CompletionRecords.CompleteMarginAchievements(_prefs, 15));
        Assert.Equal(0, _prefs.GetInt(PrefKeys.AchievementCompleted(18)));
    }

    [Fact]
    public void The_win_streak_follows_the_run_of_matches()
    {
        // Finish reads the streak after storing the rank, because the stored rank is what the next
        // call uses as the previous one.
        int Finish(int rank)
        {
            CompletionRecords.UpdateWinStreak(_prefs, rank);
            Assert.Equal(rank, _prefs.GetInt(PrefKeys.PreviousGameRank));
            return _prefs.GetInt(PrefKeys.ConsecutiveWonCount);
        }

        Assert.Equal(1, Finish(1));
        Assert.Equal(2, Finish(1));
        Assert.Equal(0, Finish(3));
        // The win follows a third place, so the streak restarts at 1.
        Assert.Equal(1, Finish(1));
    }

    /// <summary>
    /// With nothing stored, the speed starts from the lower bound: 150 + 5 = 155. Results are held
    /// within the bounds, so 178 + 5 gives 180, but a stored 190 is already outside them and stays
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 155)]
    [InlineData(null, 6, 150)]
    [InlineData(178, 1, 180)]
    [InlineData(160, 4, 159)]
    [InlineData(190, 6, 190)]
    public void The_stored_arrow_speed_moves_by_the_change_for_the_place(int? stored, int position, int expected)
    {
        if (stored is { } speed) _prefs.SetInt(PrefKeys.ArrowSpeed, speed);
        // The changes are listed by place, first to sixth, so place 4 takes -1 and moves 160 to
        // 159.
        CompletionRecords.MoveArrowSpeed(_prefs, position, 150, 180, [5, 3, 1, -1, -3, -5]);
        Assert.Equal(expected, _prefs.GetInt(PrefKeys.ArrowSpeed));
    }

    [Fact]
    public void Bests_are_only_ever_raised()
    {
        _prefs.SetInt(PrefKeys.HighestFoursInInningODI, 6);
        _prefs.SetInt(PrefKeys.IOHighScoreForODI, 90);
        _prefs.SetInt(PrefKeys.NumberOfConSix, 4);
        _prefs.SetInt(PrefKeys.HighestNumberOfConSix, 3);
        _prefs.SetInt(PrefKeys.NumberOfConFour, 1);
        _prefs.SetInt(PrefKeys.HighestNumberOfConFour, 5);

        CompletionRecords.KeepInningsBests(_prefs, PlayOptions.ODI, fours: 4, sixes: 7);
        CompletionRecords.KeepHighScore(_prefs, PlayOptions.ODI, 120);
        // A challenge score has no best of its own here: 500 must reach neither the ODI best nor
        // IOHighScore.
        CompletionRecords.KeepHighScore(_prefs, PlayOptions.Challenge, 500);
        // Compares the current streaks with the stored bests: 4 sixes beat 3 and replace it, while
        // 1 four leaves 5 alone.
        CompletionRecords.KeepStreakBests(_prefs);

        Assert.Equal(6, _prefs.GetInt(PrefKeys.HighestFoursInInningODI));
        Assert.Equal(7, _prefs.GetInt(PrefKeys.HighestSixesInInningODI));
        Assert.Equal(120, _prefs.GetInt(PrefKeys.IOHighScoreForODI));
        Assert.Equal(0, _prefs.GetInt(PrefKeys.IOHighScore));
        Assert.Equal(4, _prefs.GetInt(PrefKeys.HighestNumberOfConSix));
        Assert.Equal(5, _prefs.GetInt(PrefKeys.HighestNumberOfConFour));
    }
}
