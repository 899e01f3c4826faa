using Boundora.Core.Profile;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Widgets;

namespace Boundora.Shell.Navigation;

/// <summary>Opens the profile's screens on the screen stack and plays its coin sound.</summary>
public sealed class ProfileScreens : IProfileScreens
{
    public void PushHome(GameObject home) => ScreenStack.Instance.PushScreen(home);

    public void OpenFirstRun() => ScreenStack.Instance.SpawnUIScreen(ScreenNames.CountrySelectScreen, false, true);

    /// <summary>Opens over the home screen only: a match started meanwhile keeps the screen, and the reward waits for the next check.</summary>
    public void OpenDailyReward()
    {
        var stack = ScreenStack.Instance;
        if (stack.PeekScreen() is { Name: not ScreenNames.MainBG } || UserProfile.Instance.IsInMatch)
        {
            UserProfile.Instance.World.Log.Info("Daily reward not opened: the home screen is not on top.");
            return;
        }
        stack.SpawnUIScreen(ScreenNames.DailyRewardScreen, false, true);
    }

    public void PlayCoinSound() => AudioManager.Instance?.PlayCoinCollect();

    public bool ShowSavedDataNotice(string title, string message)
    {
        var stack = ScreenStack.Instance;
        // A popup over a match could not be closed: the match keeps the back key to itself.
        if (!stack.IsBackAccepted || !InputGate.CanInput || UserProfile.Instance.IsInMatch) return false;
        stack.SpawnUIScreen(ScreenNames.SavedDataScreen, false, true)?.GetComponent<MessagePopup>()?.Show(title, message);
        return true;
    }
}
