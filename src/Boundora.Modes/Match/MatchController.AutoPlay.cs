using Boundora.Engine.Scheduling;
using Boundora.Play;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;

namespace Boundora.Modes.Match;

public sealed partial class MatchController
{
    public const float AutoTapMinSeconds = 1.0f;
    public const float AutoTapMaxSeconds = 4.5f;

    // Made once: a method group would make a new delegate at every ball.
    private readonly KeptCall _autoTap;

    /// <summary>The auto-play button, when input is allowed: on taps for the player, off cancels a tap pending.</summary>
    public void OnAutoPlayButtonClicked()
    {
        if (!InputGate.CanInput) return;
        AudioManager.Instance?.PlayButtonPressSFX();
        IsAutoPlayEnabled = !IsAutoPlayEnabled;
        if (IsAutoPlayEnabled) SelectShotAutomatically();
        else CancelInvoke(nameof(StartAUtoPlay));
        ShowAutoPlayButton();
        if (DeliveryCycle.Instance is { TakesTap: true } delivery) delivery.ShowArrowHint();
    }

    /// <summary>Schedules the automatic tap for the ball being offered; one is pending at a time.</summary>
    public void SelectShotAutomatically()
    {
        CancelInvoke(nameof(StartAUtoPlay));
        Invoke(_autoTap, World.Random.Range(AutoTapMinSeconds, AutoTapMaxSeconds));
    }

    /// <summary>Stops the arrow as a tap would, if the wheel is showing.</summary>
    public void StartAUtoPlay()
    {
        if (DeliveryCycle.Instance is { } delivery && delivery.ShotSelectionCircle.ActiveInHierarchy) delivery.StopAnimation();
    }

    public void ShowAutoPlayButton() => AutoPlay.Show();
}
