/*
 * Checks GameTime against a ManualClock that moves only when the test advances it. BeginFrame
 * samples the clock, so each advance must come before the frame meant to see it. Scaled time, real
 * time and the calendar are then compared separately.
 */
using Boundora.Engine.Timing;

namespace Boundora.Engine.Tests.Timing;

public sealed class GameTimeTests
{
    /// <summary>
    /// At scale 0.2, five frames of 0.1 s add 0.02 s each, giving 0.1 s scaled against 0.5 s real.
    /// Scale 0 stops scaled time only.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.5, 0.5, 0.5)]
    [InlineData(0.2f, 0.5, 0.1, 0.5)]
    [InlineData(0f, 0.5, 0.0, 0.5)]
    public void Scaled_time_follows_the_scale_while_real_time_follows_the_clock(float scale, double advance, double scaled, double real)
    {
        var clock = new ManualClock();
        var time = new GameTime(clock) { TimeScale = scale };
        for (var i = 0; i < 5; i++)
        {
            clock.Advance(advance / 5);
            time.BeginFrame();
        }
        Assert.Equal(scaled, time.Time, 5);
        Assert.Equal(real, time.UnscaledTime, 5);
        Assert.Equal(real, time.RealtimeSinceStartup, 5);
        Assert.Equal(5, time.FrameCount);
    }

    [Fact]
    public void A_stalled_frame_is_capped_but_real_time_is_not()
    {
        var clock = new ManualClock();
        var time = new GameTime(clock);
        clock.Advance(5);
        time.BeginFrame();
        Assert.Equal(time.MaximumDeltaSeconds, time.DeltaTime);
        Assert.Equal(5, time.RealtimeSinceStartup, 5);
    }

    [Fact]
    public void The_calendar_of_a_manual_clock_moves_with_it_and_by_its_offset()
    {
        // Two minutes past 23:59 is 00:01 on Thursday; two days of offset make it Saturday.
        var clock = new ManualClock(new DateTime(2026, 3, 4, 23, 59, 0));
        clock.Advance(120);
        Assert.Equal(new DateTime(2026, 3, 5, 0, 1, 0), clock.LocalNow);
        clock.CalendarOffsetSeconds = TimeSpan.FromDays(2).TotalSeconds;
        Assert.Equal(DayOfWeek.Saturday, clock.LocalNow.DayOfWeek);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
    }
}
