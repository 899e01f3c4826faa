using Boundora.Engine.Logging;

namespace Boundora.Core.Profile;

public sealed partial class UserProfile
{
    public const int AchievementCount = AchievementLedger.Count;

    public bool IsAchievementCompleted(int id) => World.Preferences.GetInt(PrefKeys.AchievementCompleted(id)) != 0;

    public bool IsAchievementCollected(int id) => World.Preferences.GetInt(PrefKeys.AchievementCollected(id)) != 0;

    /// <summary>
    /// Pays the coins of the achievements in one write of UserData (the coins and the record of the payment together),
    /// then marks each collected. Stopped in between, start-up marks them from the file, so a reward is paid once and
    /// never lost. Ids already collected are left out by the caller; the popup that shows the payment counts the
    /// shown balance up.
    /// </summary>
    public void PayAchievements(IReadOnlyCollection<int> ids, int coins)
    {
        if (ids.Count == 0) return;
        using (BatchUserDataChanges())
        {
            if (coins != 0) ChangeCoins(coins);
            AchievementLedger.Record(_documents, ids);
        }
        foreach (var id in ids) World.Preferences.SetInt(PrefKeys.AchievementCollected(id), 1);
        World.Log.Info($"Achievement reward of {coins} coins paid for {string.Join(",", ids)}.");
    }

    private void ReconcileAchievements()
    {
        if (AchievementLedger.Reconcile(_documents, World.Preferences) is { } change) World.Log.Info(change);
    }
}
