/*
 * Drives the power bar from the keyboard and checks which power is spent, refused or explained.
 * Every key press goes through Key, which writes the world's input state and runs one frame. Tests
 * that need usable powers stock them before OfferBall, then compare the counts in the shared
 * UserProfile with what the press should have cost.
 */
using Boundora.Core.Profile;
using Boundora.Engine.Input;
using Boundora.Engine.UI;
using Boundora.Play.Powers;

namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>The number keys and the keyboard focus on the power bar, under the rules a click there follows.</summary>
public sealed class PowerKeyTests : IDisposable
{
    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    private LockedPowerHint Hint => _f.World.FindObjectOfType<LockedPowerHint>()!;

    private static int Count(int id) => UserProfile.Instance.GetPowerCount(id);

    /// <summary>
    /// Two of each, so after one press a count of 1 marks the power that was used and 2 one that
    /// was left alone.
    /// </summary>
    private static void Stock(params int[] ids)
    {
        foreach (var id in ids)
        {
            UserProfile.Instance.UnlockPower(id);
            UserProfile.Instance.SetPowerCount(id, 2);
        }
    }

    /// <summary>
    /// Keys follow places on the bar, not ids. With ids 1 (slow spin) and 3 (lucky shot) stocked,
    /// key 2 uses lucky shot, because the locked id 2 has moved behind it.
    /// </summary>
    [Theory]
    [InlineData(new[] { PowerIds.ThreeArrows }, 1, PowerIds.ThreeArrows)]
    [InlineData(new[] { PowerIds.SlowSpin, PowerIds.LuckyShot }, 2, PowerIds.LuckyShot)]
    [InlineData(new[] { PowerIds.SlowSpin, PowerIds.DoubleUp }, 1, PowerIds.SlowSpin)]
    public void A_number_key_uses_the_power_in_that_place_of_the_bar_usable_ones_first(int[] stocked, int key, int used)
    {
        Stock(stocked);
        _f.OfferBall();

        PressNumber(key);

        Assert.True(_f.Gm.IsAnyPowerUsedInCurrentBall);
        Assert.Equal(1, Count(used));
        Assert.All(stocked, id => Assert.Equal(id == used ? 1 : 2, Count(id)));
    }

    [Fact]
    public void The_keys_are_shown_on_the_bar_in_place_order()
    {
        Stock(PowerIds.DoubleUp);
        _f.OfferBall();
        // The list stays in id order whatever the bar shows, so the places have to be read from
        // the sibling indexes.
        var hints = _f.Gm.PowerUIGamePlay.OrderBy(e => e.ButtonPowerUIGamePlay.Transform.GetSiblingIndex()).Select(e => e.ButtonPowerUIGamePlay.KeyHint);
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, hints);
        Assert.Equal("1", _f.Gm.PowerUIGamePlay[PowerIds.DoubleUp - 1].ButtonPowerUIGamePlay.KeyHint);
    }

    [Fact]
    public void A_number_key_on_a_locked_power_tells_what_unlocks_it_and_spends_nothing()
    {
        _f.OfferBall();
        // Nothing is stocked, so the bar keeps id order and key 2 falls on id 2.
        PressNumber(2);
        Assert.True(Hint.Panel.ActiveInHierarchy, "no hint shown");
        Assert.Equal("Unlocks after 5 matches", Hint.HintText.Value);
        Assert.False(_f.Gm.IsAnyPowerUsedInCurrentBall);
    }

    public enum Moment { ArrowStopped, PowerAlreadyUsed, BarHidden }

    [Theory]
    [InlineData(Moment.ArrowStopped)]
    [InlineData(Moment.PowerAlreadyUsed)]
    [InlineData(Moment.BarHidden)]
    public void A_number_key_uses_nothing_when_a_click_could_not(Moment moment)
    {
        // These two fill places 1 and 2, so key 2 would spend three arrows if the bar accepted it.
        Stock(PowerIds.SlowSpin, PowerIds.ThreeArrows);
        _f.OfferBall();
        switch (moment)
        {
            case Moment.ArrowStopped: _f.Tap(); break;
            case Moment.PowerAlreadyUsed: PressNumber(1); break;
            case Moment.BarHidden: _f.Gm.PowerBarRoot!.GameObject.SetActive(false); break;
        }
        // Read only after the switch, because the PowerAlreadyUsed case has itself spent one slow
        // spin there, from 2 to 1.
        var slow = Count(PowerIds.SlowSpin);

        PressNumber(2);

        Assert.Equal(2, Count(PowerIds.ThreeArrows));
        Assert.Equal(slow, Count(PowerIds.SlowSpin));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void With_a_power_focused_space_still_stops_the_arrow_and_enter_uses_the_power(bool enter, bool stopped, bool used)
    {
        Stock(PowerIds.SlowSpin);
        _f.OfferBall();
        var entry = _f.Gm.PowerUIGamePlay[PowerIds.SlowSpin - 1];
        // The limit of 30 moves makes a power that cannot be reached fail the test instead of
        // hanging it.
        for (var i = 0; i < 30 && !IsFocused(entry); i++) Key(input => input.Navigate = NavigationMove.Next);
        Assert.True(IsFocused(entry), "Tab never reached the power");

        // Both cases raise TapPressed along with their key. Enter must therefore be taken by the
        // focused power without stopping the arrow, while Space must pass the power by and stop
        // it.
        Key(input =>
        {
            input.TapPressed = true;
            input.SubmitPressed = enter;
            input.SpacePressed = !enter;
        });

        Assert.Equal(stopped, !_f.Ui.IsRotateArrow);
        Assert.Equal(used, _f.Gm.IsPowerInUseSlowSpin);
    }

    /// <summary>
    /// An entry has two buttons, and the focus may rest on either.
    /// </summary>
    private bool IsFocused(PowerBarEntry entry) =>
        _f.World.Ui.KeyboardFocused is Button focused && (focused == entry.ButtonPowerUIGamePlay || focused == entry.ButtonPowerIcon);

    private void PressNumber(int key) => Key(input => input.NumberPressed = key);

    private void Key(Action<InputState> press)
    {
        _f.World.Input.KeyPressed = true;
        press(_f.World.Input);
        _f.Session.Tick();
    }
}
