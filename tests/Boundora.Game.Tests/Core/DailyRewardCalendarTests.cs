/*
 * Tests how the daily reward calendar chooses its first day, works out which day of the player's
 * week it is, and decides whether to open the reward screen. The fixture supplies a fixed clock
 * date, preferences hold the start day and the collected flags, and a recorded screen list shows
 * what was opened. Days of the week are stored as DayOfWeek numbers, with Sunday as 0, whereas
 * days of the player's week count from 1 to 7.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine.Prefs;
using Boundora.Shell.Navigation;


namespace Boundora.Game.Tests.Core;

public sealed class DailyRewardCalendarTests
{
    private static readonly DateTime Friday = ProfileFixture.Wednesday.AddDays(2);

    [Fact]
    public void The_delayed_check_after_the_first_run_makes_the_first_launch_day_the_start_of_the_week()
    {
        using var fixture = new ProfileFixture(ProfileFixture.Wednesday);
        fixture.RecordScreens(ScreenNames.DailyRewardScreen);
        var profile = fixture.StartProfile();

        profile.CheckForDailyRewardAfterDelay();
        // Three steps come to 0.45 seconds, at which nothing may have opened; the next 0.1 makes
        // 0.55, so the delay has to end between the two.
        for (var frame = 0; frame < 3; frame++) fixture.Step(0.15);
        Assert.Empty(fixture.SpawnedScreens);
        fixture.Step(0.1);

        Assert.Equal([ScreenNames.DailyRewardScreen], fixture.SpawnedScreens);
        Assert.Equal((1, 3), (fixture.Prefs.GetInt("StartingDaySet"), fixture.Prefs.GetInt("MyStartingDay")));
        // Wednesday is 3, and the week wraps from Saturday, 6, to Sunday, 0, while the day numbers
        // simply run on.
        Assert.Equal([3, 4, 5, 6, 0, 1, 2], profile.MyStartingWeek.Select(d => (int)d.Day));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], profile.MyStartingWeek.Select(d => d.DayNumber));
    }

    /// <summary>
    /// Friday is day 3 of a week begun on Wednesday, and the offset wraps past day 7: with 5 added,
    /// (2 + 5) % 7 + 1 = 1.
    /// </summary>
    [Theory]
    // days added for testing → the day of the player's week (started on a Wednesday) that a Friday check looks at
    [InlineData(0, 3)]
    [InlineData(3, 6)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void A_later_check_opens_the_reward_only_when_that_days_reward_is_not_collected(int daysAdded, int dayNumber)
    {
        using var fixture = new ProfileFixture(Friday);
        fixture.Prefs.SetInt("StartingDaySet", 1);
        fixture.Prefs.SetInt("MyStartingDay", (int)DayOfWeek.Wednesday);
        fixture.Prefs.SetString("PlayerTeam", "ENG");
        fixture.RecordScreens(ScreenNames.DailyRewardScreen);
        var profile = fixture.StartProfile();
        fixture.SpawnedScreens.Clear();
        // The start-up's screen is closed first: a check never opens a second one over it.
        ScreenStack.Instance.OnBackButtonPressed(false);
        for (var i = 0; i < daysAdded; i++) profile.AddDayToTestDailyReward();

        // Leaves just the expected day uncollected, so an opened screen shows that the check
        // looked at that day and no other.
        SetCollected(fixture, day => day != dayNumber);
        profile.OpenDailyRewardForTest();
        Assert.Equal([ScreenNames.DailyRewardScreen], fixture.SpawnedScreens);

        SetCollected(fixture, day => day == dayNumber);
        profile.CheckForDailyReward();
        Assert.Single(fixture.SpawnedScreens);
        // The stored start of the week is still Wednesday; looking for a reward does not move it.
        Assert.Equal(3, fixture.Prefs.GetInt("MyStartingDay"));
    }

    /// <summary>
    /// The offset stays within 0 to 6, since a seventh day would land on the same weekday as none.
    /// </summary>
    [Fact]
    public void The_test_offset_wraps_after_six_days()
    {
        using var fixture = new ProfileFixture();
        var profile = fixture.StartProfile();
        var offsets = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            profile.AddDayToTestDailyReward();
            offsets.Add(profile.DayToAdd);
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 0, 1], offsets);
    }

    /// <summary>
    /// The payment is made on Wednesday, day 7. Relaunched the same day, the week stands. A day
    /// later is Thursday, day 1 of the next week, and three days later is Saturday, day 3: the
    /// Wednesday payment is older than that Thursday in both, so missing the first day does not
    /// prevent the restart.
    /// </summary>
    [Theory]
    // days after the seventh day was paid → whether the week has started again
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void A_week_whose_last_payment_is_older_than_its_first_day_starts_again_whatever_day_it_is(int daysLater, bool newWeek)
    {
        // Wednesday is day 7 of a week that started on a Thursday.
        using var fixture = new ProfileFixture(ProfileFixture.Wednesday);
        fixture.Prefs.SetInt("StartingDaySet", 1);
        fixture.Prefs.SetInt("MyStartingDay", (int)DayOfWeek.Thursday);
        fixture.Prefs.SetString("PlayerTeam", "ENG");
        fixture.RecordScreens(ScreenNames.DailyRewardScreen);
        var profile = fixture.StartProfile();
        SetCollected(fixture, _ => true);
        profile.PayDailyReward(new DailyRewardPayment(7, 50));

        profile = fixture.Relaunch(ProfileFixture.Wednesday.AddDays(daysLater));

        Assert.Equal(newWeek, fixture.SpawnedScreens.Count == 1);
        // In the old week all seven flags stay set; in a new week at least one must have been
        // cleared.
        Assert.Equal(!newWeek, Enumerable.Range(1, 7).All(profile.IsDailyRewardCollected));
    }

    /// <summary>
    /// Writes all seven flags, so nothing left from start-up or an earlier call affects the day
    /// under test.
    /// </summary>
    private static void SetCollected(ProfileFixture fixture, Func<int, bool> collected)
    {
        for (var day = 1; day <= 7; day++) fixture.Prefs.SetInt(PrefKeys.DayRewardCollected(day), collected(day) ? 1 : 0);
    }
}
