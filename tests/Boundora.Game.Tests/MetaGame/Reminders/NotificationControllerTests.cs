/*
 * Checks when reminders fall due, what they carry, and whether the running game shows them itself.
 * The first test gives ReminderTimes a fixed time; the others launch a TestScene whose clock
 * starts at 10:00 and read its Reminders, where Pending holds the schedule by id and Shown what
 * was displayed. NotificationController.Current is used only after Start. Time is moved by
 * advancing the session clock, and a Tick then lets the game react to it.
 */
using Boundora.Core;
using Boundora.Core.Services;
using Boundora.MetaGame.Reminders;

namespace Boundora.Game.Tests.MetaGame.Reminders;

public class NotificationControllerTests
{
    [Theory]
    // 10:00: both today; 15:00: 13:30 tomorrow, 20:30 today; 22:00: both tomorrow.
    [InlineData(10, 0, 3.5, 10.5)]
    [InlineData(15, 0, 22.5, 5.5)]
    [InlineData(22, 0, 15.5, 22.5)]
    [InlineData(13, 30, 0.0, 7.0)]
    public void The_midday_and_evening_reminders_fall_on_the_next_one_of_those_times(int hour, int minute, double middayHours, double eveningHours)
    {
        var now = new DateTime(2026, 1, 7, hour, minute, 0, DateTimeKind.Local);
        // A reminder time equal to now gives zero, not a full day: at 13:30 the midday wait is 0
        // and the evening wait 7 hours.
        Assert.Equal(TimeSpan.FromHours(middayHours), ReminderTimes.UntilNext(now, ReminderTimes.Midday));
        Assert.Equal(TimeSpan.FromHours(eveningHours), ReminderTimes.UntilNext(now, ReminderTimes.Evening));
    }

    [Fact]
    public void A_launch_at_ten_replaces_the_three_daily_reminders_with_our_title_and_texts()
    {
        using var scene = new TestScene().ReturningPlayer("IND", "IND-Tester").TodaysRewardTaken();
        // Scheduled under id 1 before the launch, so a leftover would show up below as a 2 hour
        // delay instead of 24.
        scene.Reminders.Schedule(new Reminder(1, "old", "old", default, TimeSpan.FromHours(2), null));
        scene.Start();

        var pending = scene.Reminders.Pending;
        Assert.Equal(TimeSpan.FromHours(24), pending[1].Delay);
        // From 10:00, 3.5 hours lead to 13:30 and 10.5 hours to 20:30.
        Assert.Equal(TimeSpan.FromHours(3.5), pending[2].Delay);
        Assert.Equal(TimeSpan.FromHours(10.5), pending[3].Delay);
        Assert.All(pending.Values, r =>
        {
            Assert.Equal(NotificationController.Title, r.Title);
            // The daily interval makes each of them repeat, whatever its first delay was.
            Assert.Equal(TimeSpan.FromHours(24), r.Interval);
            Assert.Contains(r.Text, Boundora.Content.Reminders.ReminderTexts.Messages);
        });
        Assert.Equal(1, scene.Reminders.ClearCount);
    }

    [Fact]
    public void A_free_power_collected_at_nine_is_announced_at_one_once()
    {
        using var scene = new TestScene().ReturningPlayer("IND", "IND-Tester").TodaysRewardTaken();
        var session = scene.Start();
        // Collected at 09:00; the call comes at 10:00, an hour later.
        scene.Prefs.SetString(PrefKeys.LastShopRewardRedeemed, TimeText.Format(new DateTime(2026, 1, 7, 9, 0, 0)));
        NotificationController.Current!.SetShopVideoNotification();

        var notice = scene.Reminders.Pending[4];
        // 09:00 plus four hours is 13:00, so the delay is counted from the collection and comes to
        // 3 hours, not 4 from the call.
        Assert.Equal(new DateTime(2026, 1, 7, 13, 0, 0), session.World.Time.LocalNow + notice.Delay);
        Assert.Null(notice.Interval);
        Assert.Equal(NotificationController.FreePowerText, notice.Text);
        Assert.Equal(NotificationController.FreePowerColour, notice.Colour);

        session.Clock.Advance(notice.Delay.TotalSeconds);
        session.Tick();
        // Five more hours pass after the notice was due, so a repeat within that time would break
        // the single match below.
        session.Clock.Advance(TimeSpan.FromHours(5).TotalSeconds);
        session.Tick();
        Assert.Single(scene.Reminders.Shown, r => r.Id == NotificationController.FreePowerReminderId);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void While_the_game_runs_it_shows_the_due_reminders_only_where_the_platform_keeps_no_schedule(bool platformKeepsSchedule, int shown)
    {
        using var scene = new TestScene().ReturningPlayer("IND", "IND-Tester").TodaysRewardTaken();
        scene.Reminders.KeepsSchedule = platformKeepsSchedule;
        var session = scene.Start();
        // 13:30, 20:30, 10:00 tomorrow, 13:30 tomorrow.
        foreach (var hours in new[] { 3.5, 7.0, 13.5, 3.5 })
        {
            // One tick per stop lets each due reminder show in turn: midday, evening, the 24 hour
            // one, then midday again through its interval, which makes 4.
            session.Clock.Advance(TimeSpan.FromHours(hours).TotalSeconds);
            session.Tick();
        }
        Assert.Equal(shown, scene.Reminders.Shown.Count);
    }

    [Fact]
    public void Turning_reminders_off_cancels_them_all_and_keeps_them_off_at_the_next_launch()
    {
        using var scene = new TestScene().ReturningPlayer("IND", "IND-Tester").TodaysRewardTaken();
        scene.Start();
        NotificationController.Current!.SetRemindersOn(false);
        Assert.Empty(scene.Reminders.Pending);

        // A second Start on the same scene acts as the next launch, so the choice must have been
        // stored for Pending to stay empty.
        var session = scene.Start();
        Assert.Empty(scene.Reminders.Pending);
        // 30 hours is past the longest first delay, 24 hours, so any of the three still scheduled
        // would have come due.
        session.Clock.Advance(TimeSpan.FromHours(30).TotalSeconds);
        session.Tick();
        Assert.Empty(scene.Reminders.Shown);
    }
}
