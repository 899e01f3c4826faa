/*
 * Plays a ball in practice with lent powers switched on and checks that using one draws on the
 * loan alone. The fixture turns the loan on when it is built, OfferBall starts practice, and
 * ButtonHome ends it and puts the profile's own stock back.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.MetaGame.Practice;
using Boundora.Play;
using Boundora.Play.Powers;


namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>Practice can lend every power to try, without touching the player's own.</summary>
public sealed class TrialPowersTests : IDisposable
{
    private readonly DeliveryFixture _f = new(practiceTrialPowers: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Lent_powers_are_usable_and_spent_in_practice_and_the_player_s_stock_is_left_alone()
    {
        var countBefore = UserProfile.Instance.GetPowerCount(PowerIds.SuperShot);
        _f.OfferBall();
        // Nothing was stocked, so entries that can be clicked must come from the loan.
        Assert.All(_f.Gm.PowerUIGamePlay, entry => Assert.True(entry.ButtonPowerUIGamePlay.Interactable));

        _f.Gm.ButtonPowerUse(PowerIds.SuperShot);

        Assert.True(_f.Gm.IsPowerInUseSuperShot);
        // Entry 3 is id 4, the super shot. The bar shows the loan less one while the profile's
        // count stays as it was.
        Assert.Equal((PracticeTrialPowersCount - 1).ToString(), _f.Gm.PowerUIGamePlay[3].TextPowerCount.Value);
        Assert.Equal(countBefore, UserProfile.Instance.GetPowerCount(PowerIds.SuperShot));
        Assert.False(UserProfile.Instance.GetPowerUnlockStatus(PowerIds.SuperShot));
        // A trial is not the player's own use: the power achievements must not count it.
        Assert.Equal(0, _f.Session.World.Preferences.GetInt(PrefKeys.PowerUseCount));

        _f.Session.Scene.Practice.ButtonHome();
        // The type of the stock shows that later uses are charged to the profile again.
        Assert.IsType<ProfilePowerStock>(_f.Gm.PowerStock);
    }

    private const int PracticeTrialPowersCount = Boundora.MetaGame.Practice.PracticeSession.TrialPowersEach;
}
