/*
 * Checks when the hint to stop the arrow is shown and how the player's stops are counted. The
 * fixture's OfferBall brings up the turning wheel and Tap stops it; the count lives in the
 * preferences, so a test can set it beforehand to stand anywhere in the learning period.
 */
using Boundora.Core;
using Boundora.Game.Tests.Play.Delivery;
using Boundora.Play.Wheel;

namespace Boundora.Game.Tests.Play.Wheel;

public sealed class ArrowStopHintTests : IDisposable
{
    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    private bool HintShown => _f.Ui.ArrowHint.Hint!.ActiveSelf;

    /// <summary>
    /// The limit is exclusive: the hint still shows at one stop below StopsToLearn and is gone at
    /// StopsToLearn itself.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, ArrowStopHint.StopsToLearn - 1, true)]
    [InlineData(1, ArrowStopHint.StopsToLearn, false)]
    [InlineData(0, 0, false)]
    public void The_hint_shows_over_the_turning_wheel_while_hints_are_on_and_the_player_is_still_learning(int hintsOn, int stops, bool shown)
    {
        _f.Prefs.SetInt(PrefKeys.SettingsShowHints, hintsOn);
        _f.Prefs.SetInt(PrefKeys.ArrowStopsByPlayer, stops);

        _f.OfferBall();

        Assert.Equal(shown, HintShown);
    }

    [Fact]
    public void A_stop_by_the_player_counts_and_hides_the_hint_and_the_tenth_ends_it()
    {
        _f.Prefs.SetInt(PrefKeys.ArrowStopsByPlayer, ArrowStopHint.StopsToLearn - 1);
        _f.OfferBall();
        Assert.True(HintShown);

        _f.Tap();

        Assert.False(HintShown);
        Assert.Equal(ArrowStopHint.StopsToLearn, _f.Prefs.GetInt(PrefKeys.ArrowStopsByPlayer));
        // The count has now reached the limit, so a new ball no longer brings the hint back.
        _f.OfferBall();
        Assert.False(HintShown);
    }

    [Fact]
    public void A_tap_while_the_arrow_stands_is_no_stop()
    {
        _f.OfferBall();
        _f.Tap();
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.ArrowStopsByPlayer));

        // The first tap already stopped the arrow, so this one must leave the count at 1.
        _f.Tap();

        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.ArrowStopsByPlayer));
    }
}
