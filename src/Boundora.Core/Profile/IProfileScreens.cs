using Boundora.Engine.Scene;

namespace Boundora.Core.Profile;

/// <summary>
/// What the profile asks of the interface above it: the screens its start-up and its checks open, and the coin
/// sound. The profile sits below every screen, so it knows them only through this.
/// </summary>
public interface IProfileScreens
{
    void PushHome(GameObject home);

    void OpenFirstRun();

    void OpenDailyReward();

    void PlayCoinSound();
}
