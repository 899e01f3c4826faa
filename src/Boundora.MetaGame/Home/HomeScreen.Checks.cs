using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.MetaGame.Popups;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;


namespace Boundora.MetaGame.Home;

public sealed partial class HomeScreen
{
    public const float RankUpdateDelaySeconds = 0.5f;
    public const float RateUsDelaySeconds = 0.3f;

    /// <summary>Full kit categories met during the current item check.</summary>
    public int AllUnlockedCount { get; set; }

    /// <summary>The first step of the chain, run again each time the power popup closes.</summary>
    public void CheckForPowerUnlock()
    {
        var powerId = HomeChecks.PowerToUnlock(World.Preferences);
        if (powerId != 0 && OpenPowerUnlock(powerId)) return;
        AllUnlockedCount = 0;
        CheckForShopItemsUnlock();
    }

    /// <summary>Makes one kit item purchasable after each match until all are.</summary>
    public void CheckForShopItemsUnlock()
    {
        var allUnlocked = AllUnlockedCount;
        var outcome = HomeChecks.CheckItems(World.Preferences, World.Random, ref allUnlocked, out var category, out var itemId);
        AllUnlockedCount = allUnlocked;
        if (outcome == ItemCheckOutcome.Unlock && OpenItemUnlock(category, itemId)) return;
        if (outcome == ItemCheckOutcome.AllUnlockedNow) ScheduleRankUpdate(RankUpdateDelaySeconds);
        CheckForRateUsPopup();
    }

    public void CheckForRateUsPopup()
    {
        if (HomeChecks.ShouldAskForRating(World.Preferences, World.Time.LocalNow)
            && ScreenStack.Instance.SpawnUIScreen(ScreenNames.RateUsScreen, false, true) != null)
            return;
        CheckForAchievement();
    }

    /// <summary>The rate check a moment later: the shop opened from the item popup has just closed.</summary>
    public void CheckForRateUsPopupAfterDelay()
    {
        CancelInvoke(nameof(CheckForRateUsPopup));
        Invoke(CheckForRateUsPopup, RateUsDelaySeconds);
    }

    /// <summary>
    /// The last step: the medal bar, and every achievement whose condition now holds is marked completed; the
    /// achievements button's badge lights for one marked now or at the match's end.
    /// </summary>
    public void CheckForAchievement()
    {
        ScheduleRankUpdate(RankUpdateDelaySeconds);
        var marked = HomeChecks.MarkCompletedAchievements(World.Preferences);
        var controller = MatchController.Instance;
        if (marked != 0)
        {
            UserProfile.Instance.AchievementUnlockedID = marked;
            if (controller != null) controller.IsAchievementCompleted = true;
        }
        if (marked != 0 || controller?.IsAchievementCompleted == true) AchievementAlert?.SetActive(true);
    }

    private void ScheduleRankUpdate(float delaySeconds)
    {
        CancelInvoke(nameof(UpdateUserRank));
        Invoke(UpdateUserRank, delaySeconds);
    }

    /// <summary>False when the popup could not be opened, so the chain goes on instead of stopping for nothing.</summary>
    private static bool OpenPowerUnlock(int powerId)
    {
        var popup = ScreenStack.Instance.SpawnUIScreen(ScreenNames.PowerUnlockScreen, false, true)?.GetComponent<PowerUnlockScreen>();
        if (popup == null) return false;
        popup.PowerID = powerId;
        popup.SetPowerInfo();
        return true;
    }

    private static bool OpenItemUnlock(int category, int itemId)
    {
        var popup = ScreenStack.Instance.SpawnUIScreen(ScreenNames.ShopItemUnlockScreen, false, true)?.GetComponent<ShopItemUnlockScreen>();
        if (popup == null) return false;
        popup.UnlockedItems = category;
        popup.UnlockedItemID = itemId;
        popup.SetUnlockedItem();
        return true;
    }
}
