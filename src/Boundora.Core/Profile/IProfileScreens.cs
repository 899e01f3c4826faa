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

    /// <summary>
    /// Opens the saved-data notice with its title and message; false, with nothing opened, while the screens are not
    /// ready for it (a match or another screen holds the stack), so the profile asks again later.
    /// </summary>
    bool ShowSavedDataNotice(string title, string message);
}
