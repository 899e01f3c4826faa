using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Shell.Audio;

namespace Boundora.Shell.Navigation;

/// <summary>Opens the profile's screens on the screen stack and plays its coin sound.</summary>
public sealed class ProfileScreens : IProfileScreens
{
    public void PushHome(GameObject home) => ScreenStack.Instance.PushScreen(home);

    public void OpenFirstRun() => ScreenStack.Instance.SpawnUIScreen(ScreenNames.CountrySelectScreen, false, true);

    public void OpenDailyReward() => ScreenStack.Instance.SpawnUIScreen(ScreenNames.DailyRewardScreen, false, true);

    public void PlayCoinSound() => AudioManager.Instance?.PlayCoinCollect();
}
