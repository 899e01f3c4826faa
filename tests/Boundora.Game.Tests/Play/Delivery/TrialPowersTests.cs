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
        var countBefore = UserProfile.Instance.GetPowerCount(GameManagerCustom.PowerSuperShot);
        _f.OfferBall();
        Assert.All(_f.Gm.list_PowerUI_GamePlay, entry => Assert.True(entry.button_PowerUI_GamePlay.Interactable));

        _f.Gm.Button_PowerUse(GameManagerCustom.PowerSuperShot);

        Assert.True(_f.Gm.isPowerInUse_SuperShot);
        Assert.Equal((PracticeTrialPowersCount - 1).ToString(), _f.Gm.list_PowerUI_GamePlay[3].text_PowerCount.Value);
        Assert.Equal(countBefore, UserProfile.Instance.GetPowerCount(GameManagerCustom.PowerSuperShot));
        Assert.False(UserProfile.Instance.GetPowerUnlockStatus(GameManagerCustom.PowerSuperShot));

        _f.Session.Scene.Practice.Button_Home();
        Assert.IsType<ProfilePowerStock>(_f.Gm.powerStock);
    }

    private const int PracticeTrialPowersCount = Boundora.MetaGame.Practice.PracticeSession.TrialPowersEach;
}
