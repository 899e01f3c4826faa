/*
 * Checks the rules in HomeChecks: which power to offer, which kit item to unlock, when to ask for
 * a rating and which achievements are complete. Each test fills an in-memory preference store with
 * counters, flags or lists, calls the rule methods and compares the returned values and stored
 * keys. No scene is started; the store alone carries results from one call to the next, as when a
 * stored unlock changes what the next check offers. Where an outcome depends on chance, the test
 * passes a seeded GameRandom, and SeedWhoseFirstCategoryDraws searches for a seed that gives the
 * category draws it needs.
 */
using Boundora.Core;
using Boundora.Engine.Prefs;
using Boundora.Engine.Randomness;
using Boundora.MetaGame.Home;

namespace Boundora.Game.Tests.MetaGame.Home;

public sealed class HomeChecksTests
{
    /// <summary>
    /// A fixed clock handed to the rating check, so the hours since the last "not now" come out the
    /// same on every run.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 18, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory starts
    /// with an empty store.
    /// </summary>
    private readonly MemoryPreferenceStore _prefs = new();

    /// <summary>
    /// Several conditions can hold at once, and the highest power wins. With 4 games and 3 first
    /// places both power 1 (1 match) and power 3 (3 firsts) are open, and 3 is offered; with 10 and
    /// 10, power 5 beats 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(5, 0, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(25, 0, 4)]
    [InlineData(10, 10, 5)]
    public void Power_offered_is_the_first_row_that_holds(int games, int firsts, int expected)
    {
        _prefs.SetInt(PrefKeys.TotalGameCompleted, games);
        _prefs.SetInt(PrefKeys.TotalCompleteAsFirst, firsts);

        Assert.Equal(expected, HomeChecks.PowerToUnlock(_prefs));
    }

    [Theory]
    [InlineData(1, "Unlocks after 1 match")]
    [InlineData(2, "Unlocks after 5 matches")]
    [InlineData(3, "Unlocks after finishing first 3 times")]
    [InlineData(4, "Unlocks after 25 matches")]
    [InlineData(5, "Unlocks after finishing first 10 times")]
    [InlineData(6, "")]
    public void A_power_names_what_unlocks_it(int powerId, string hint) => Assert.Equal(hint, HomeChecks.UnlockHint(powerId));

    [Fact]
    public void With_every_condition_met_the_powers_come_from_five_down_to_one_and_then_none()
    {
        _prefs.SetInt(PrefKeys.TotalGameCompleted, 25);
        _prefs.SetInt(PrefKeys.TotalCompleteAsFirst, 10);
        var offered = new List<int>();
        // The loop ends because storing PowerUnlocked takes that power out of the next offer.
        // Without the store below, 5 would be offered again and again.
        for (var id = HomeChecks.PowerToUnlock(_prefs); id != 0; id = HomeChecks.PowerToUnlock(_prefs))
        {
            offered.Add(id);
            _prefs.SetInt(PrefKeys.PowerUnlocked(id), 1);
        }

        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, offered);
    }

    [Fact]
    public void Item_checks_unlock_distinct_items_until_the_flag_is_stored_and_then_stop_for_good()
    {
        // The seed fixes the order of the draws, so a failure can be repeated.
        var random = new GameRandom(3);
        var seen = new HashSet<(int, int)>();
        ItemCheckOutcome outcome;
        do
        {
            // The count of full categories belongs to a single check, so it returns to zero before
            // each call.
            var full = 0;
            outcome = HomeChecks.CheckItems(_prefs, random, ref full, out var category, out var id);
            if (outcome != ItemCheckOutcome.Unlock) break;
            // Category ids start at 1 and follow the order of KitCategories, hence the index
            // category - 1.
            Assert.InRange(id, 1, HomeChecks.KitCategories[category - 1].ItemCount);
            Assert.True(seen.Add((category, id)), $"item {id} of category {category} was unlocked twice");
            // The next check can pass over this item only once it is stored; skipping this step
            // could bring the same pair back and fail the Add above.
            HomeChecks.StoreItemUnlock(_prefs, category, id);
        } while (seen.Count <= 64);

        Assert.Equal(ItemCheckOutcome.AllUnlockedNow, outcome);
        Assert.Equal(1, _prefs.GetInt(PrefKeys.AllItemsUnlocked));
        foreach (var (category, id) in seen)
            Assert.Equal(1, _prefs.GetInt(HomeChecks.KitCategories[category - 1].FlagKey(id)));
        var again = 0;
        Assert.Equal(ItemCheckOutcome.AllUnlockedBefore, HomeChecks.CheckItems(_prefs, random, ref again, out _, out _));
    }

    [Fact]
    public void With_all_64_items_unlocked_one_check_stores_the_flag_and_unlocks_nothing()
    {
        // The ids are written from highest to lowest, so a list must count as full whatever the
        // order of its entries.
        foreach (var kit in HomeChecks.KitCategories)
            _prefs.SetString(kit.ListKey, string.Join(",", Enumerable.Range(1, kit.ItemCount).Reverse()));
        var full = 0;

        var outcome = HomeChecks.CheckItems(_prefs, new GameRandom(1), ref full, out var category, out _);

        Assert.Equal(ItemCheckOutcome.AllUnlockedNow, outcome);
        // Category 0 means that no item was chosen, and for the same reason the latest-item key
        // below keeps its default of 0.
        Assert.Equal(0, category);
        Assert.Equal(HomeChecks.FullCategoriesForAll, full);
        Assert.Equal(1, _prefs.GetInt(PrefKeys.AllItemsUnlocked));
        Assert.Equal(0, _prefs.GetInt(PrefKeys.LastUnlockedItem));
    }

    [Fact]
    public void A_full_accessory_list_drawn_four_times_running_stores_the_flag_with_other_items_still_locked()
    {
        _prefs.SetString(PrefKeys.UnlockedAccessory, "1,2,3,4,5,6,7,8,9,10");
        // A full category counts again each time it is drawn. Four accessory draws therefore reach
        // the limit, although the T-shirts, bats and tracks were never looked at.
        var seed = SeedWhoseFirstCategoryDraws(HomeChecks.AccessoryCategory, 4);
        var full = 0;

        var outcome = HomeChecks.CheckItems(_prefs, new GameRandom(seed), ref full, out _, out _);

        Assert.Equal(ItemCheckOutcome.AllUnlockedNow, outcome);
        Assert.Equal(1, _prefs.GetInt(PrefKeys.AllItemsUnlocked));
        Assert.Equal("", _prefs.GetString(PrefKeys.UnlockedTshirts));
    }

    [Fact]
    public void A_list_with_repeats_is_not_full_and_gets_its_missing_item()
    {
        // Ten entries, but bat 10 is missing: a count of entries would call it full.
        _prefs.SetString(PrefKeys.UnlockedBats, "1,2,3,4,5,6,7,8,9,9");
        foreach (var kit in HomeChecks.KitCategories)
            if (kit.Id != HomeChecks.BatCategory) _prefs.SetString(kit.ListKey, string.Join(",", Enumerable.Range(1, kit.ItemCount)));
        // A first draw of the full T-shirts makes the check go past a full category before it
        // reaches the bats. Bat 10 is then the only item left in any list, so the expected result
        // is exact.
        var seed = SeedWhoseFirstCategoryDraws(HomeChecks.TshirtCategory, 1);
        var full = 0;

        var outcome = HomeChecks.CheckItems(_prefs, new GameRandom(seed), ref full, out var category, out var id);

        Assert.Equal(ItemCheckOutcome.Unlock, outcome);
        Assert.Equal((HomeChecks.BatCategory, 10), (category, id));
    }

    [Fact]
    public void Storing_an_unlock_appends_to_the_list_without_spaces_and_marks_it_latest()
    {
        // Two calls are needed: the first shows that an empty list gets no leading comma, the
        // second that the comma goes between entries and that the latest keys are overwritten.
        HomeChecks.StoreItemUnlock(_prefs, HomeChecks.TrackCategory, 7);
        HomeChecks.StoreItemUnlock(_prefs, HomeChecks.TrackCategory, 12);

        Assert.Equal("7,12", _prefs.GetString(PrefKeys.UnlockedTracks));
        Assert.Equal(1, _prefs.GetInt(PrefKeys.TrackUnlocked(12)));
        Assert.Equal(HomeChecks.TrackCategory, _prefs.GetInt(PrefKeys.LastUnlockedItem));
        Assert.Equal(12, _prefs.GetInt(PrefKeys.LastUnlockedItemID));
    }

    /// <summary>
    /// The six-hour limit is inclusive: 5.9 hours is too soon and 6.0 is enough. A null leaves the
    /// time unset, as for a player who never chose "not now", and then only the game count and the
    /// rate flag decide. That flag wins even after 30 hours.
    /// </summary>
    [Theory]
    [InlineData(1, 0, null, false)]
    [InlineData(2, 0, null, true)]
    [InlineData(2, 1, null, false)]
    [InlineData(5, 0, 5.9, false)]
    [InlineData(5, 0, 6.0, true)]
    [InlineData(5, 1, 30.0, false)]
    public void Rating_is_asked_from_the_second_game_six_hours_after_not_now_and_never_after_rate(
        int games, int rateDone, double? hoursSinceNotNow, bool expected)
    {
        _prefs.SetInt(PrefKeys.TotalGameCompleted, games);
        _prefs.SetInt(PrefKeys.RateIsDone, rateDone);
        if (hoursSinceNotNow is { } hours) _prefs.SetString(PrefKeys.LastClosedRateUsPopupTime, TimeText.Format(Now.AddHours(-hours)));

        Assert.Equal(expected, HomeChecks.ShouldAskForRating(_prefs, Now));
    }

    [Fact]
    public void An_unreadable_not_now_time_does_not_keep_the_rating_away()
    {
        // Three games and no rate flag satisfy the other conditions, so the stored time is the one
        // thing that could hold the question back.
        _prefs.SetInt(PrefKeys.TotalGameCompleted, 3);
        _prefs.SetString(PrefKeys.LastClosedRateUsPopupTime, "03/04/2026 12:00 PM");

        Assert.True(HomeChecks.ShouldAskForRating(_prefs, Now));
    }

    /// <summary>
    /// Achievement 1 is matched by equality, unlike the counters below, which accept any value at
    /// or over their threshold: a streak of 3 does not mark it. The return value is 0 when nothing
    /// was marked.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void Two_wins_in_a_row_need_exactly_two(int consecutiveWins, bool marked)
    {
        _prefs.SetInt(PrefKeys.ConsecutiveWonCount, consecutiveWins);

        Assert.Equal(marked ? 1 : 0, HomeChecks.MarkCompletedAchievements(_prefs));
        Assert.Equal(marked ? 1 : 0, _prefs.GetInt(PrefKeys.AchievementCompleted(1)));
    }

    /// <summary>
    /// One call marks all the thresholds reached and returns the highest number marked. A high
    /// score of 55 passes 30, 40 and 50, so 9, 10 and 11 are set and 11 is returned, while 12 waits
    /// for 60.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.IOHighScore, 55, new[] { 9, 10, 11 })]
    [InlineData(PrefKeys.PowerUseCount, 3, new[] { 14, 15 })]
    [InlineData(PrefKeys.TotalCompleteAsFirst, 25, new[] { 20, 21 })]
    [InlineData(PrefKeys.TotalGameCompleted, 100, new[] { 4, 5, 6 })]
    [InlineData(PrefKeys.HighestNumberOfConSix, 5, new[] { 2, 7 })]
    [InlineData(PrefKeys.HighestNumberOfConFour, 4, new[] { 3 })]
    public void Counters_complete_every_achievement_whose_threshold_they_reach(string key, int value, int[] expected)
    {
        _prefs.SetInt(key, value);

        var last = HomeChecks.MarkCompletedAchievements(_prefs);

        Assert.Equal(expected[^1], last);
        // Going through all 22 numbers also proves that a counter does not complete achievements
        // that belong to another counter.
        for (var n = 1; n <= 22; n++)
            Assert.Equal(expected.Contains(n) ? 1 : 0, _prefs.GetInt(PrefKeys.AchievementCompleted(n)));
    }

    [Theory]
    [InlineData(PrefKeys.HighestNumberOfConSix, 2, 2)]
    [InlineData(PrefKeys.HighestNumberOfConFour, 2, 3)]
    [InlineData(PrefKeys.TotalGameCompleted, 10, 4)]
    [InlineData(PrefKeys.TotalGameCompleted, 50, 5)]
    [InlineData(PrefKeys.TotalGameCompleted, 100, 6)]
    [InlineData(PrefKeys.HighestNumberOfConSix, 5, 7)]
    [InlineData(PrefKeys.HighestNumberOfConFour, 5, 8)]
    [InlineData(PrefKeys.IOHighScore, 30, 9)]
    [InlineData(PrefKeys.IOHighScore, 40, 10)]
    [InlineData(PrefKeys.IOHighScore, 50, 11)]
    [InlineData(PrefKeys.IOHighScore, 60, 12)]
    [InlineData(PrefKeys.IOHighScore, 70, 13)]
    [InlineData(PrefKeys.PowerUseCount, 1, 14)]
    [InlineData(PrefKeys.PowerUseCount, 3, 15)]
    [InlineData(PrefKeys.PowerUseCount, 5, 16)]
    [InlineData(PrefKeys.TotalCompleteAsFirst, 10, 20)]
    [InlineData(PrefKeys.TotalCompleteAsFirst, 25, 21)]
    [InlineData(PrefKeys.TotalCompleteAsFirst, 50, 22)]
    public void Each_achievement_completes_at_its_threshold_and_not_one_below(string key, int threshold, int n)
    {
        // The first pass may mark lower achievements on the same counter, which does no harm
        // because only n is read. For n = 10, a score of 39 marks 9 and leaves 10 at 0; a score of
        // 40 then marks it.
        _prefs.SetInt(key, threshold - 1);
        HomeChecks.MarkCompletedAchievements(_prefs);
        Assert.Equal(0, _prefs.GetInt(PrefKeys.AchievementCompleted(n)));

        _prefs.SetInt(key, threshold);
        HomeChecks.MarkCompletedAchievements(_prefs);
        Assert.Equal(1, _prefs.GetInt(PrefKeys.AchievementCompleted(n)));
    }

    [Fact]
    public void A_collected_achievement_is_not_marked_again_and_the_match_end_ones_are_left_alone()
    {
        // A score of 45 reaches the thresholds of both 9 (30) and 10 (40), so only the collected
        // flag can explain why 10 stays unmarked. The 60 first places complete 20 to 22, which
        // gives the return value 22.
        _prefs.SetInt(PrefKeys.IOHighScore, 45);
        _prefs.SetInt(PrefKeys.AchievementCollected(10), 1);
        _prefs.SetInt(PrefKeys.TotalCompleteAsFirst, 60);

        Assert.Equal(22, HomeChecks.MarkCompletedAchievements(_prefs));
        Assert.Equal(1, _prefs.GetInt(PrefKeys.AchievementCompleted(9)));
        Assert.Equal(0, _prefs.GetInt(PrefKeys.AchievementCompleted(10)));
        for (var n = 17; n <= 19; n++) Assert.Equal(0, _prefs.GetInt(PrefKeys.AchievementCompleted(n)));
    }

    /// <summary>A seed whose first draws of a category (1 to 4) all land on the one given.</summary>
    private static int SeedWhoseFirstCategoryDraws(int category, int times)
    {
        // Each category has a chance of about one in four, so four equal draws turn up about once
        // in 256 seeds, well inside the limit.
        for (var seed = 0; seed < 100_000; seed++)
        {
            var random = new GameRandom(seed);
            var all = true;
            // This must repeat the way CheckItems draws a category, with the same range from a
            // fresh generator. If an extra draw were added there, the seeds found here would no
            // longer steer it.
            for (var i = 0; i < times && all; i++) all = random.Range(1, 5) == category;
            if (all) return seed;
        }
        throw new InvalidOperationException("no seed found");
    }
}
