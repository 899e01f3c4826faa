/*
 * Checks which analytics events the game sends, with which parameters and which action number.
 * Most tests build a home or shop fixture, trigger a button, a purchase, a power use or a stretch
 * of session time, and then search the events recorded by the fixture's analytics service by name.
 * Some of them fire through the shared AnalyticsController.Instance, so the fixture has to be
 * built first for the event to land in its record. The last two tests cover the off switch, once
 * as a stored preference and once as a call.
 */
using System.Globalization;
using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Core.Services;
using Boundora.Game.Tests.MetaGame.Home;
using Boundora.Game.Tests.MetaGame.Shop;

namespace Boundora.Game.Tests.Core;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Pairs the text expected on the wire with the number ActionNumbers computes for the same
    /// action. For some shop kinds the item id follows the digits of the kind: bat 12 gives 6.3
    /// then 12, so 6.312, and shirt 5 gives 6.15. Accessory 23 gives plain 6.4, with no trace of
    /// the id.
    /// </summary>
    public static TheoryData<string, float> ActionNumberCases() => new()
    {
        { "0.7", ActionNumbers.ButtonClick("LeaderBoardButton") },
        { "0.1", ActionNumbers.ButtonClick("IAPButtonClickedFromNotEnoughCoins") },
        { "0.1", ActionNumbers.ButtonClick("CareerMode") },
        { "0.15", ActionNumbers.ButtonClick("IO_Mode_ODI") },
        { "0", ActionNumbers.ButtonClick("ChallengeLevelPlayed") },
        { "9", ActionNumbers.VideoWatched("StartWithFour") },
        { "10", ActionNumbers.VideoEnabled("StartWithFour_HomeScreen") },
        { "10.5", ActionNumbers.VideoEnabled("DoubleUp_GameComplete") },
        { "8.7", ActionNumbers.InAppPurchase("com.pellgrin.medaldirectpurchase") },
        { "6.53", ActionNumbers.ShopPurchase("Power", 3) },
        { "6.4", ActionNumbers.ShopPurchase("Accessory", 23) },
        { "6.15", ActionNumbers.ShopPurchase("Tshirt", 5) },
        { "6.312", ActionNumbers.ShopPurchase("Bat", 12) },
        { "6.222", ActionNumbers.ShopPurchase("TrackPant", 22) },
        { "7.2", ActionNumbers.PowerUse(2) },
        { "2.13", ActionNumbers.Challenge(13) },
    };

    /// <summary>
    /// G7 rounds to seven significant digits, which hides the binary error of a float, and drops
    /// trailing zeros, so 9 reads "9" and not "9.0". The invariant culture keeps the point as
    /// decimal separator on any machine.
    /// </summary>
    [Theory]
    [MemberData(nameof(ActionNumberCases))]
    public void Action_numbers_are_read_in_single_precision_and_sent_in_general_form(string sent, float number) =>
        Assert.Equal(sent, number.ToString("G7", CultureInfo.InvariantCulture));

    [Fact]
    public void The_store_button_sends_its_click_with_its_session_line()
    {
        using var f = new HomeFixture();
        f.Home.OnStoreButtonPressed();

        // Filtering by name lets other events be sent beside the click, while a second click event
        // would still fail the test.
        var click = Assert.Single(f.Analytics.Sent, e => e.Name == "Button_Click");
        Assert.Equal([AnalyticsParameter.OfText("Button_Name", "StoreButtonPressed")], click.Parameters);
        // Unfiltered, so the press may add just one session line in total.
        Assert.Equal(("HomeScreenButton_StoreButtonPressed_Clicked", 0.5f), Assert.Single(f.Analytics.SessionLines));
    }

    [Fact]
    public void A_power_bought_in_the_shop_sends_its_type_id_and_price()
    {
        using var f = new ShopFixture(prefs => prefs.SetInt(PrefKeys.PowerUnlocked(3), 1));
        f.SetCoins(10_000);
        var shop = f.Open();
        // Read before the purchase, so the expected price cannot be affected by what buying
        // changes.
        var price = f.Profile.GetPowerCoinValue(3);

        f.Press(shop, 5, 3);

        var purchase = Assert.Single(f.Home.Analytics.Sent, e => e.Name == "User_Purchase");
        Assert.Equal(
            [AnalyticsParameter.OfText("Object_Type", "Power"), AnalyticsParameter.OfInteger("Object_Id", 3), AnalyticsParameter.OfInteger("Object_Value", price)],
            purchase.Parameters);
        // Here the comment and number travel on the event itself, whereas the button click above
        // leaves them in SessionLines.
        Assert.Equal(("StorePurchase_Power_3", 6.53f), (purchase.SessionComment, purchase.ActionNumber));
    }

    [Fact]
    public void A_power_use_keeps_the_spaces_of_its_description()
    {
        using var f = new HomeFixture();
        AnalyticsController.Instance.FirePowerUseEvent(2, "Three Arrows");

        var use = Assert.Single(f.Analytics.Sent, e => e.Name == "Power_Use");
        Assert.Equal([AnalyticsParameter.OfInteger("PowerID", 2), AnalyticsParameter.OfText("PowerName", "Three Arrows")], use.Parameters);
        Assert.Equal(("PowerUse_2_Three Arrows", 7.2f), (use.SessionComment, use.ActionNumber));
    }

    [Fact]
    public void The_run_is_marked_started_after_half_a_second()
    {
        using var f = new HomeFixture();
        f.Session.Run(0.6);

        var start = Assert.Single(f.Analytics.Sent, e => e.Name == "Progression");
        Assert.Equal(
            [AnalyticsParameter.OfText("Status", "Start"), AnalyticsParameter.OfText("Progression_01", "1.0"), AnalyticsParameter.OfText("Progression_02", "game")],
            start.Parameters);
        // The start event carries no session comment, unlike purchases and power uses.
        Assert.Null(start.SessionComment);
    }

    [Fact]
    public void With_analytics_off_nothing_is_sent_and_the_service_is_told()
    {
        using var f = new HomeFixture(prefs => prefs.SetInt(PrefKeys.SettingsAnalytics, 0));
        // Repeats the three triggers that send events in the tests above, so an empty record shows
        // that the preference silences timed, button and direct events alike.
        f.Session.Run(0.6);
        f.Home.OnStoreButtonPressed();
        AnalyticsController.Instance.FirePowerUseEvent(2, "Three Arrows");

        Assert.False(AnalyticsController.Instance.IsOn);
        Assert.False(f.Analytics.Enabled);
        Assert.Empty(f.Analytics.Sent);
    }

    [Fact]
    public void Turning_analytics_off_is_kept_and_stops_the_service()
    {
        using var f = new HomeFixture();
        AnalyticsController.Instance.SetOn(false);

        // The fallback of 1 matters: were the key missing, the read would give 1 and fail, so 0
        // proves that the choice was written.
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.SettingsAnalytics, 1));
        Assert.False(f.Analytics.Enabled);
    }
}
