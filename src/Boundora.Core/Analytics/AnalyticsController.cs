using System.Globalization;
using Boundora.Core.Services;

namespace Boundora.Core.Analytics;

/// <summary>
/// Turns what the player does into the analytics service's custom events, each with the session line it becomes
/// once accepted. Nothing is sent while the player has analytics off. Events carry names the game chose, never
/// anything the player typed.
/// </summary>
public sealed class AnalyticsController : Singleton<AnalyticsController>
{
    protected override void Awake()
    {
        base.Awake();
        if (ServiceIn(World) is { } service) service.Enabled = IsOn;
    }

    /// <summary>None in a world the game did not configure: a bare scene reports nothing.</summary>
    private static IAnalyticsService? ServiceIn(Engine.World world) => GameContext.OptionsOf(world)?.Analytics;

    /// <summary>The player's setting; on unless turned off.</summary>
    public bool IsOn => IsOnIn(World);

    internal static bool IsOnIn(Engine.World world) => world.Preferences.GetInt(PrefKeys.SettingsAnalytics, 1) == 1;

    /// <summary>Stores the player's choice; off drops what waits to be sent.</summary>
    public void SetOn(bool on)
    {
        World.Preferences.SetInt(PrefKeys.SettingsAnalytics, on ? 1 : 0);
        World.Preferences.Save();
        if (ServiceIn(World) is { } service) service.Enabled = on;
    }

    public void FireButtonClickEvent(string buttonName) =>
        Send("Button_Click", [AnalyticsParameter.OfText("Button_Name", buttonName)],
            "HomeScreenButton_" + buttonName + "_Clicked", ActionNumbers.ButtonClick(buttonName));

    public void FireRewardedVideoEnabledEvent(string videoType) =>
        Send("Video_Button_Enabled", [AnalyticsParameter.OfText("Video_Button_Enabled", videoType)],
            "Video_Button_Enabled" + videoType, ActionNumbers.VideoEnabled(videoType));

    public void FireRewardedVideoWatchedEvent(string placement) =>
        Send("Watch_Video", [AnalyticsParameter.OfText("Watch_Video", placement)],
            "WatchVideo_" + placement, ActionNumbers.VideoWatched(placement));

    public void FireInAppPurchaseEvent(string sku) =>
        Send("InApp_Purchase", [AnalyticsParameter.OfText("Purchase_Type", sku)],
            "InAppPurchase_" + sku, ActionNumbers.InAppPurchase(sku));

    public void FireBuyFromShopEvent(string type, int id, int coinValue) =>
        Send("User_Purchase",
            [AnalyticsParameter.OfText("Object_Type", type), AnalyticsParameter.OfInteger("Object_Id", id), AnalyticsParameter.OfInteger("Object_Value", coinValue)],
            "StorePurchase_" + type + "_" + Number(id), ActionNumbers.ShopPurchase(type, id));

    public void FirePowerUseEvent(int powerId, string powerName) =>
        Send("Power_Use", [AnalyticsParameter.OfInteger("PowerID", powerId), AnalyticsParameter.OfText("PowerName", powerName)],
            "PowerUse_" + Number(powerId) + "_" + powerName, ActionNumbers.PowerUse(powerId));

    /// <summary>A challenge level played to its end, met or failed.</summary>
    public void FireChallengeEvent(int level, bool completed) =>
        Send("Challenges", [AnalyticsParameter.OfInteger("Level_No", level), AnalyticsParameter.OfBoolean("IsCompleted", completed)],
            (completed ? "ChallengeCompleted_" : "ChallengeFailed_") + Number(level), ActionNumbers.Challenge(level));

    /// <summary>A mark of the progression: the run of the app starts or completes.</summary>
    internal static AnalyticsEvent Progression(string status, string first, string second) =>
        new("Progression", [AnalyticsParameter.OfText("Status", status), AnalyticsParameter.OfText("Progression_01", first), AnalyticsParameter.OfText("Progression_02", second)]);

    /// <summary>For the marks sent by a world's other controllers, which may outlive this one as the scene goes.</summary>
    internal static void SendIn(Engine.World world, AnalyticsEvent analyticsEvent)
    {
        if (IsOnIn(world) && ServiceIn(world) is { } service) service.Send(analyticsEvent);
    }

    private void Send(string name, AnalyticsParameter[] parameters, string comment, float number) =>
        SendIn(World, new AnalyticsEvent(name, parameters, comment, number));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
