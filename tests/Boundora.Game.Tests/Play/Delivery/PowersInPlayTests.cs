/*
 * Uses powers while the arrow turns and checks what each one changes: its flag, its visible
 * effect, the stock, the use counter and the credited runs. A test stocks the profile, offers a
 * ball, calls ButtonPowerUse directly and, where the result matters, taps and runs frames until
 * the ball is credited. LabelWheel gives every part the same result, so the outcome does not
 * depend on where the arrow stops.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Play;
using Boundora.Play.Powers;
using Boundora.Play.Wheel;


namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>Powers used while the arrow turns.</summary>
public sealed class PowersInPlayTests : IDisposable
{
    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A count of 0 still unlocks the power, which makes it empty and not locked; the bar treats
    /// the two differently.
    /// </summary>
    private void Stock(int id, int count)
    {
        UserProfile.Instance.UnlockPower(id);
        UserProfile.Instance.SetPowerCount(id, count);
    }

    [Fact]
    public void A_power_with_none_left_shows_its_effect_and_changes_nothing_else()
    {
        Stock(PowerIds.SlowSpin, 0);
        _f.OfferBall();
        var uses = _f.Prefs.GetInt(PrefKeys.PowerUseCount);

        _f.Gm.ButtonPowerUse(PowerIds.SlowSpin);

        Assert.True(_f.Gm.PowerInUseEffectObject.ActiveSelf);
        Assert.False(_f.Gm.IsAnyPowerUsedInCurrentBall);
        Assert.False(_f.Gm.IsPowerInUseSlowSpin);
        Assert.Equal(uses, _f.Prefs.GetInt(PrefKeys.PowerUseCount));
        Assert.Equal(0, UserProfile.Instance.GetPowerCount(PowerIds.SlowSpin));
    }

    /// <summary>
    /// Ids 6 and 7 draw on the stock of 1 and 3. Pressing 7 with two lucky shots in stock leaves
    /// one under id 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void Ids_six_and_seven_act_and_spend_as_slow_spin_and_lucky_shot(int pressed, int spent)
    {
        Stock(spent, 2);
        _f.OfferBall();
        // A label other than Extra on every part, so the relabelling by lucky shot can be seen on
        // each of them.
        _f.LabelWheel(ShotResults.Six);

        _f.Gm.ButtonPowerUse(pressed);

        Assert.Equal(1, UserProfile.Instance.GetPowerCount(spent));
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.PowerUseCount));
        Assert.True(_f.Gm.IsAnyPowerUsedInCurrentBall);
        if (spent == 1)
        {
            Assert.True(_f.Gm.IsPowerInUseSlowSpin);
            Assert.Equal(45, _f.Gm.ImgArrow.GetComponent<WheelArrow>()!.AnimationSpeed);
        }
        else
        {
            Assert.True(_f.Gm.IsPowerInUseLuckyShot);
            Assert.All(_f.Wheel.CircleParent, part => Assert.Equal(ShotResults.Extra, part.Tag));
            Assert.True(_f.Gm.VfxSuperShotPowerEffect!.ActiveSelf, "the relabelling burst did not play");
        }
        // One power a ball: after any use the whole bar stops taking clicks, not just the entry
        // that was spent.
        Assert.All(_f.Gm.PowerUIGamePlay, entry => Assert.False(entry.ButtonPowerUIGamePlay.Interactable));
    }

    [Fact]
    public void After_a_power_the_countdown_goes_and_the_arrow_turns_until_the_player_taps()
    {
        Stock(PowerIds.SlowSpin, 1);
        _f.OfferBall();
        _f.Gm.ButtonPowerUse(PowerIds.SlowSpin);
        // The tap below must be what stops the arrow, so ten seconds go by first with nothing else
        // stopping it.
        _f.Session.Run(10);
        Assert.True(_f.Ui.IsRotateArrow);
        Assert.False(_f.Ui.CountDownObj.ActiveSelf);
        Assert.False(_f.Ui.IsPauseOff);

        _f.Tap();
        Assert.True(_f.Ui.IsPauseOff);
    }

    [Fact]
    public void A_power_pressed_while_the_arrow_is_not_turning_is_not_spent()
    {
        Stock(PowerIds.SuperShot, 2);
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Two);
        _f.Tap();
        // RunUntil returns as soon as the credit is seen, which leaves the test in the gap before
        // the next ball is offered.
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 20));

        // Between the credit and the next wheel the bar is back, but there is no wheel to use it on.
        _f.Gm.ButtonPowerUse(PowerIds.SuperShot);
        Assert.Equal(2, UserProfile.Instance.GetPowerCount(PowerIds.SuperShot));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.PowerUseCount));
        Assert.False(_f.Gm.IsAnyPowerUsedInCurrentBall);
    }

    [Fact]
    public void Three_arrows_shows_both_extra_arrows_until_the_next_ball()
    {
        Stock(PowerIds.ThreeArrows, 1);
        _f.OfferBall();
        _f.Gm.ButtonPowerUse(PowerIds.ThreeArrows);
        Assert.True(_f.Wheel.ObjArrowEx1.ActiveSelf && _f.Wheel.ObjArrowEx2.ActiveSelf);

        _f.Tap();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 20));
        // The negated "or" demands that both arrows are hidden; one left showing fails.
        Assert.False(_f.Wheel.ObjArrowEx1.ActiveSelf || _f.Wheel.ObjArrowEx2.ActiveSelf);
        Assert.False(_f.Gm.IsPowerInUseThreeArrows);
    }

    [Fact]
    public void Double_up_doubles_the_runs_credited_and_the_lifetime_total()
    {
        Stock(PowerIds.DoubleUp, 1);
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Four);
        _f.Gm.ButtonPowerUse(PowerIds.DoubleUp);
        _f.Tap();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 20));

        // The runs double from 4 to 8 but the result stays a Four, so the count of fours rises by
        // one only.
        Assert.Equal((ShotResults.Four, 8), (_f.Credits[0].Result, _f.Credits[0].Runs));
        Assert.Equal(8, _f.Gm.GetPlayerStateTotalRun());
        Assert.Equal(1, _f.Gm.GetPlayerStateTotalFourCount());
        Assert.Equal(8, _f.Ui.CurShotRuns);
    }

    [Fact]
    public void The_bar_puts_usable_powers_first_then_empty_ones_then_locked_ones()
    {
        // Id 4 is usable and id 2 is unlocked but empty, while 1, 3 and 5 stay locked. That gives
        // 4, then 2, then the locked ones in id order.
        Stock(4, 2);
        Stock(2, 0);
        _f.OfferBall();
        var order = _f.Gm.PowerUIGamePlay
            .OrderBy(entry => entry.ButtonPowerUIGamePlay.Transform.GetSiblingIndex())
            .Select(entry => _f.Gm.PowerUIGamePlay.IndexOf(entry) + 1)
            .ToArray();
        Assert.Equal(new[] { 4, 2, 1, 3, 5 }, order);
        var locked = _f.Gm.PowerUIGamePlay[0];
        Assert.True(locked.PowerLockObject.ActiveSelf);
        Assert.False(locked.ButtonPowerUIGamePlay.Interactable);
        Assert.Equal("0", _f.Gm.PowerUIGamePlay[1].TextPowerCount.Value);
        Assert.Equal("2", _f.Gm.PowerUIGamePlay[3].TextPowerCount.Value);
    }
}
