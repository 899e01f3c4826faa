/*
 * Checks the CountDownTextChanger on the countdown object: it starts from five whenever the object
 * is activated, ticks by repeated invoke and ends with a delayed call to StopArrow. Time moves
 * only through the fixture's Step and Run, so each test picks the moment between two ticks at
 * which it looks or interferes.
 */
using Boundora.Content.Wheel;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;

namespace Boundora.Game.Tests.Play.Wheel;

public sealed class CountDownTextChangerTests : IDisposable
{
    private readonly WheelFixture _f = new();

    public CountDownTextChangerTests() => _f.Step(0.05);

    public void Dispose() => _f.Dispose();

    private CountDownTextChanger CountDown => _f.Scene.CountDownObj.GetComponent<CountDownTextChanger>()!;

    private string Shown => CountDown.txt_CountDown.Value;

    [Fact]
    public void It_counts_from_five_to_zero_a_second_apart_and_then_stops_the_arrow_within_a_second()
    {
        _f.Scene.CountDownObj.SetActive(true);
        Assert.Equal("5", Shown);
        Assert.Equal(5, _f.Ui.CountDownValue);
        Assert.True(CountDown.countDownAnimation.Enabled);
        // The checks in the loop fall just after each tick rather than on it, at 1.05, 2.05 and so
        // on up to 5.05 seconds.
        _f.Run(0.05, 0.05);
        foreach (var expected in new[] { 4, 3, 2, 1, 0 })
        {
            _f.Run(1.0, 0.1);
            Assert.Equal(expected.ToString(), Shown);
            Assert.Equal(expected, _f.Ui.CountDownValue);
        }
        Assert.False(CountDown.countDownAnimation.Enabled);
        // The end has two stages: on reaching zero the ticking stops and StopArrow is scheduled,
        // and within the next second StopArrow has run.
        Assert.True(CountDown.IsInvoking(nameof(CountDownTextChanger.StopArrow)));
        Assert.False(CountDown.IsInvoking(nameof(CountDownTextChanger.ChangeCountDownText)));
        _f.Run(1.0, 0.1);
        Assert.False(CountDown.IsInvoking(nameof(CountDownTextChanger.StopArrow)));
        Assert.Equal("0", Shown);
    }

    [Fact]
    public void A_power_used_on_the_ball_hides_the_countdown_at_its_next_tick_for_good()
    {
        _f.Scene.CountDownObj.SetActive(true);
        _f.Run(1.5, 0.1);
        _f.Manager.isAnyPowerUsedInCurrentBall = true;
        // Time goes from 1.5 to 2.1 seconds and so crosses one tick. That tick notices the power
        // and hides the object before the value can drop below 4.
        _f.Run(0.6, 0.1);
        Assert.False(_f.Scene.CountDownObj.ActiveSelf);
        Assert.Equal(4, _f.Ui.CountDownValue);
        // Six seconds would cover a whole count, so an unchanged 4 shows that no tick outlived the
        // hiding.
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
        _f.Scene.CountDownObj.SetActive(false);
        _f.Scene.CountDownObj.SetActive(true);
        Assert.Equal("5", Shown);
        // The new count is timed from the second activation: 4 is due one second after it, and 3
        // at two seconds.
        _f.Run(1.05, 0.05);
        Assert.Equal("4", Shown);
        _f.Run(1.0, 0.1);
        Assert.Equal("3", Shown);
    }
}
