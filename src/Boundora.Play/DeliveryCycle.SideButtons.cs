/*
 * Opens a screen for each of three buttons through one shared method, which drops the press while
 * input is blocked.
 */
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Play;

public sealed partial class DeliveryCycle
{
    /// <summary>The statistics side button.</summary>
    public void OnStatsButtonPressed() => OpenFromSideButton(ScreenNames.PlayerStatsScreen);

    /// <summary>The rank-information side button.</summary>
    public void OnRankInfoButtonPressed() => OpenFromSideButton(ScreenNames.MedalInfoScreen);

    /// <summary>The home screen's gear.</summary>
    public void OnSettingsButtonPressed() => OpenFromSideButton(ScreenNames.SettingsScreen);

    private void OpenFromSideButton(string screen)
    {
        // Either block alone ends the press before the sound, so a refused press stays silent.
        if (IsButtonInputFalse || !InputGate.CanInput) return;
        // Without an audio manager the click is skipped and the screen still opens.
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.SpawnUIScreen(screen, false, true);
    }
}
