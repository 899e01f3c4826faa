/*
 * Puts the game into a chosen state of the reward week and gives the tests short ways to reach its
 * screens. The preferences are written before the scene starts, because start-up reads them to
 * decide whether the reward screen opens; one tick then lets it show. The properties look
 * everything up afresh, so they stay valid after `Relaunch`.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.MetaGame.DailyReward;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.DailyReward;

/// <summary>A returning player whose reward week has reached <c>today</c>, at 60 frames a second; the daily reward screen opens at start-up.</summary>
internal sealed class DailyRewardFixture : IDisposable
{
    private readonly TestScene _scene;

    public DailyRewardFixture(int today = 1, bool weekStarted = true, int[]? collected = null, int[]? unlockedPowers = null)
    {
        _scene = new TestScene { Seed = 4, FrameSeconds = TestScene.WindowFrameSeconds }.ReturningPlayer("IND", "IND-Ravi");
        var prefs = _scene.Prefs;
        if (weekStarted)
        {
            prefs.SetInt(PrefKeys.StartingDaySet, 1);
            // Counts back from the session's weekday to day 1's. On a Monday (1) with `today` 4, 1
            // - 3 = -2; the added 7 lifts the negative remainder to 5, a Friday, which makes
            // Monday the fourth day.
            prefs.SetInt(PrefKeys.MyStartingDay, (((int)HeadlessSession.StartTime.DayOfWeek - (today - 1)) % 7 + 7) % 7);
        }
        foreach (var day in collected ?? []) prefs.SetInt(PrefKeys.DayRewardCollected(day), 1);
        foreach (var power in unlockedPowers ?? []) prefs.SetInt(PrefKeys.PowerUnlocked(power), 1);
        _scene.Start();
        Session.Tick();
    }

    public TestScene Scene => _scene;
    public HeadlessSession Session => _scene.Session;
    public GameObject? Top => ScreenStack.Instance.PeekScreen();
    /// <summary>
    /// Searches the whole stack, so it also finds the screen beneath the collect popup; `Collect`
    /// looks at the top alone and is null when something else is there.
    /// </summary>
    public DailyRewardScreen Screen => Find<DailyRewardScreen>()!;
    public DailyRewardCollectScreen? Collect => Top?.GetComponent<DailyRewardCollectScreen>();
    public static int Coins => UserProfile.Instance.GetCoinCount();

    public T? Find<T>() where T : Component
    {
        foreach (var screen in ScreenStack.Instance.GameWindowStack)
            if (screen.GetComponent<T>() is { } found) return found;
        return null;
    }

    public void SetCoins(int coins) => UserProfile.SetDirectCoins(coins);

    /// <summary>A relaunch on the same data folder and preferences, as after the game was stopped.</summary>
    public void Relaunch()
    {
        _scene.Start();
        Session.Tick();
    }

    public void Run(double seconds) => Session.Run(seconds);

    public void Dispose() => _scene.Dispose();
}
