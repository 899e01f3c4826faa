/*
 * Checks the five-second countdown shown beside the wheel. Activating its object starts the count,
 * repeated invokes lower it once a second, and a last delayed invoke stops the arrow. The tests
 * advance the fixture's time with Run and compare the shown text with the value kept by the UI,
 * which must agree.
 */
using Boundora.Content.Wheel;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;

namespace Boundora.Game.Tests.Play.Wheel;

public sealed class BallCountdownTests : IDisposable
{
    private readonly WheelFixture _f = new();

    public BallCountdownTests() => _f.Step(0.05);

    public void Dispose() => _f.Dispose();

    private BallCountdown CountDown => _f.Scene.CountDownObj.GetComponent<BallCountdown>()!;

    private string Shown => CountDown.CountDownText.Value;

    [Fact]
    public void It_counts_from_five_to_zero_a_second_apart_and_then_stops_the_arrow_within_a_second()
    {
        _f.Scene.CountDownObj.SetActive(true);
        Assert.Equal("5", Shown);
        Assert.Equal(5, _f.Ui.CountDownValue);
        Assert.True(CountDown.CountDownAnimation.Enabled);
        // This small lead puts each later check 0.05 seconds after a tick, at 1.05, 2.05 and so
        // on, so rounding in the summed steps cannot decide the result.
        _f.Run(0.05, 0.05);
        foreach (var expected in new[] { 4, 3, 2, 1, 0 })
        {
            _f.Run(1.0, 0.1);
            Assert.Equal(expected.ToString(), Shown);
            Assert.Equal(expected, _f.Ui.CountDownValue);
        }
        Assert.False(CountDown.CountDownAnimation.Enabled);
        // At zero the repeating tick has been cancelled and only the delayed stop is still
        // pending.
        Assert.True(CountDown.IsInvoking(nameof(BallCountdown.StopArrow)));
        Assert.False(CountDown.IsInvoking(nameof(BallCountdown.ChangeCountDownText)));
        _f.Run(1.0, 0.1);
        Assert.False(CountDown.IsInvoking(nameof(BallCountdown.StopArrow)));
        Assert.Equal("0", Shown);
    }

    [Fact]
    public void A_power_used_on_the_ball_hides_the_countdown_at_its_next_tick_for_good()
    {
        _f.Scene.CountDownObj.SetActive(true);
        _f.Run(1.5, 0.1);
        _f.Manager.IsAnyPowerUsedInCurrentBall = true;
        // The power is used at 1.5 seconds, after the tick to 4. The tick at 2 seconds then hides
        // the object instead of counting to 3.
        _f.Run(0.6, 0.1);
        Assert.False(_f.Scene.CountDownObj.ActiveSelf);
        Assert.Equal(4, _f.Ui.CountDownValue);
        _f.Run(6.0, 0.1);
        Assert.Equal(4, _f.Ui.CountDownValue);
        Assert.False(CountDown.IsInvoking());
    }

    [Fact]
    public void Showing_it_again_starts_the_count_afresh()
    {
        _f.Scene.CountDownObj.SetActive(true);
        _f.Run(2.5, 0.1);
        Assert.Equal("3", Shown);
        // Hiding must cancel the old tick. Left alive, it would fire half a second after the
        // restart and bring the count down too early.
        _f.Scene.CountDownObj.SetActive(false);
        _f.Scene.CountDownObj.SetActive(true);
        Assert.Equal("5", Shown);
        _f.Run(1.05, 0.05);
        Assert.Equal("4", Shown);
        _f.Run(1.0, 0.1);
        Assert.Equal("3", Shown);
    }
}
