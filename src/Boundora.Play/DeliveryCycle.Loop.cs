using Boundora.Engine.Logging;
using Boundora.Engine.Scheduling;
using Boundora.Play.Delivery;
using Boundora.Play.Umpire;
using Boundora.Play.Wheel;
using Boundora.Shell.Input;

namespace Boundora.Play;

public sealed partial class DeliveryCycle
{
    private readonly KeptCall _showCountDown, _hideCountDown, _setOffWheelUI, _checkForUmpireAnimation, _setCanLookAtFalse, _activateSkipButton, _onSkipButtonPressed, _autoStartNext;

    public DeliveryCycle()
    {
        _showCountDown = new(ShowCountDown);
        _hideCountDown = new(HideCountDown);
        _setOffWheelUI = new(SetOffWheelUI);
        _checkForUmpireAnimation = new(CheckForUmpireAnimation);
        _setCanLookAtFalse = new(SetCanLookAtFalse);
        _activateSkipButton = new(ActivateSkipButton);
        _onSkipButtonPressed = new(OnSkipButtonPressed);
        _autoStartNext = new(AutoStartNext);
    }

    private readonly Dictionary<(string Result, int Runs), string> _creditLines = new();

    public const float WheelHideDelaySeconds = 1.5f;
    public const float UmpireCheckDelaySeconds = 7f;
    public const float LookAtClearDelaySeconds = 3.5f;
    public const float SkipDelaySeconds = 2f;
    public const float CatchSkipExtraSeconds = 1.5f;
    public const float NextBallDelaySeconds = 1.5f;
    public const float CountDownToggleDelaySeconds = 1f;

    /// <summary>The next ball, or in a match the end of it: the wheel, the countdown, a short pause of input.</summary>
    public void OnNextButtonPressed()
    {
        if (!ShouldNextPressed) return;
        if (InMatch) Match!.NextBallInMatch();
        else OfferWheel(inMatch: false);
    }

    private void OfferWheel(bool inMatch)
    {
        UmpireHandler.ResetUmpire();
        ShowRestingView();
        WheelPlacer.Place(inMatch);
        ShowWheel();
        EnableCountDown();
        IsPauseOff = false;
    }

    /// <summary>
    /// Shows the wheel turning, open to a tap at once: the wheel closes input for a moment as it opens, and the taps of a
    /// player waiting for it were lost there with nothing to show that it was not ready.
    /// </summary>
    private void ShowWheel()
    {
        SixDistance.Hide();
        ShotSelectionCircle.SetActive(true);
        ShowArrowHint();
        InputGate.EnableInput();
    }

    /// <summary>The arrow hint is for a player who stops the arrow; under auto-play the game stops it for them.</summary>
    public void ShowArrowHint()
    {
        if (MatchInPlay?.IsAutoPlayEnabled == true) ArrowHint.Hide();
        else ArrowHint.Show(World.Preferences);
    }

    public void EnableCountDown()
    {
        CancelInvoke(nameof(ShowCountDown));
        Invoke(_showCountDown, CountDownToggleDelaySeconds);
    }

    public void DisableCountDown()
    {
        CancelInvoke(nameof(HideCountDown));
        Invoke(_hideCountDown, CountDownToggleDelaySeconds);
    }

    private void ShowCountDown()
    {
        // A ball stopped within the first second must not bring the countdown back.
        if (IsRotateArrow) CountDownObj.SetActive(true);
    }

    private void HideCountDown() => CountDownObj.SetActive(false);

    /// <summary>A tap now would stop the arrow, so Space stops it even while a button has the keyboard focus.</summary>
    public bool TakesTap => !IsPauseOff && ShotSelectionCircle.ActiveInHierarchy && InputGate.CanInput && IsRotateArrow && !PlayHold.IsHeld;

    /// <summary>The stop: a tap on the wheel, the countdown running out, or auto-play; none while play waits for a popup.</summary>
    public void StopAnimation()
    {
        if (!TakesTap) return;
        CountDownObj.SetActive(false);
        ArrowHint.Hide();
        BallInPlay.Instance!.DisablePowerUI();
        IsRotateArrow = false;
        IsPauseOff = true;
        CurShotResult = OutcomeWheel.Instance!.GetCurrentBallResult();
        BallForce = GetBallVelocity(CurShotResult);
        CancelInvoke(nameof(SetOffWheelUI));
        Invoke(_setOffWheelUI, WheelHideDelaySeconds);
        BowlerAnimator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRunUp);
    }

    private void SetOffWheelUI()
    {
        ShotSelectionCircle.SetActive(false);
        DisableCountDown();
    }

    /// <summary>The bowler lets the ball go.</summary>
    public void ActivateThrowingBallProcess()
    {
        BowlingBall.GameObject.SetActive(true);
        CancelInvoke(nameof(CheckForUmpireAnimation));
        Invoke(_checkForUmpireAnimation, UmpireCheckDelaySeconds);
        if (CurShotResult != ShotResults.Out)
        {
            CancelInvoke(nameof(SetCanLookAtFalse));
            Invoke(_setCanLookAtFalse, LookAtClearDelaySeconds);
        }
    }

    /// <summary>The bat swing, 0.7 s after the release.</summary>
    public void StartShotHitAnimation()
    {
        PlayerHandlerStrikePlayer.PlayStroke(ShotAnimationIndex);
        CurShotRuns = ShotResults.Runs(CurShotResult == ShotResults.Extra ? null : CurShotResult);
        if (BallInPlay.Instance!.IsPowerInUseDoubleUp) CurShotRuns *= 2;
        CancelInvoke(nameof(ActivateSkipButton));
        Invoke(_activateSkipButton, SkipDelaySeconds);
    }

    private void ActivateSkipButton()
    {
        if (IsCatchOut)
        {
            CancelInvoke(nameof(OnSkipButtonPressed));
            Invoke(_onSkipButtonPressed, CatchSkipExtraSeconds);
        }
        else OnSkipButtonPressed();
    }

    /// <summary>Ends the ball's scene and credits it; the pending umpire check is cancelled so the ball counts once.</summary>
    public void OnSkipButtonPressed() => TrySkip();

    private bool TrySkip()
    {
        if (!InputGate.CanInput) return false;
        InputGate.DisableInputForDelay(1f);
        CancelInvoke(nameof(CheckForUmpireAnimation));
        CancelInvoke(nameof(SetCanLookAtFalse));
        UmpireHandler.CancelInvoke(UmpireHandler.EndResultMethodName);
        AddScoreAnimation();
        return true;
    }

    private void CheckForUmpireAnimation()
    {
        if (CurShotResult is ShotResults.Out or ShotResults.Extra) ShowUmpireResult();
        else AddScoreAnimation();
    }

    /// <summary>The umpire's signal for an out or an extra; the umpire credits the ball when the signal ends.</summary>
    public void ShowUmpireResult()
    {
        // A skip that goes through has credited the ball already; the umpire's own credit would count it twice.
        if (TrySkip()) return;
        BallInPlay.Instance!.ResetFielderAnimationState();
        Cameras.SwitchOffFollowers();
        Cameras.FaceUmpire(InMatch);
        UmpireHandler.ShowResult(CurShotResult, CurBallEndPointIndex);
    }

    private void SetCanLookAtFalse() => Cameras.StopLookingAt();

    /// <summary>Credits the result the wheel's deciding arrow shows.</summary>
    public void AddScoreAnimation() => OutcomeWheel.Instance!.AddScoreAndAnimation();

    /// <summary>
    /// Credits a ball's runs: doubled under double-up, added to the lifetime total, and in a match scored for the
    /// batsman on strike. Returns the runs credited.
    /// </summary>
    public int CreditRuns(int run, bool isExtra) => BallCredit.Runs(run, isExtra, BallInPlay.Instance, MatchInPlay);

    /// <summary>Credits a wicket to the match being played.</summary>
    public void CreditWicket() => MatchInPlay?.AddWicket();

    /// <summary>Credits a result to the profile, puts the scene back and schedules the next ball.</summary>
    public void EnableNextAndRun(string result)
    {
        ShotSelectionCircle.SetActive(false);
        DisableCountDown();
        if (InMatch) Match?.ShowResultBanner(result);
        var credited = BallCredit.Credit(result, BallInPlay.Instance!, MatchInPlay);
        if (result == ShotResults.Six) SixDistance.Show(CurrentBallInGameObject, IsToweringSix);
        if (World.Log.IsEnabled(LogLevel.Debug)) World.Log.Write(LogLevel.Debug, CreditLine(result, credited));
        ResultCredited?.Invoke(result, credited);
        ResetAll();
        // Fours, sixes, wickets and extras end on the umpire's signal, seen from the front until the next ball is offered.
        if (UmpireHandler.Signal(result, CurBallEndPointIndex)) Cameras.FaceUmpire(InMatch);
        CancelInvoke(nameof(AutoStartNext));
        Invoke(_autoStartNext, NextBallDelaySeconds);
    }

    /// <summary>The credit's log line while the trace is on, made once for each result and runs, so a ball makes no new text.</summary>
    private string CreditLine(string result, int credited)
    {
        if (_creditLines.TryGetValue((result, credited), out var line)) return line;
        line = "Ball credited: " + result + ", " + credited.ToString(System.Globalization.CultureInfo.InvariantCulture) + " runs";
        _creditLines.Add((result, credited), line);
        return line;
    }

    private void AutoStartNext()
    {
        if (InMatch) ShouldNextPressed = true;
        OnNextButtonPressed();
    }

    /// <summary>Stops the delivery loop where it stands and puts the scene back (leaving practice).</summary>
    public void StopDeliveries()
    {
        CancelInvoke();
        // The delivered ball cues the swing and the run; left pending, they would credit a ball nobody is playing.
        BowlingBall.CancelInvoke();
        IsRotateArrow = false;
        IsPauseOff = false;
        ShotSelectionCircle.SetActive(false);
        CountDownObj.SetActive(false);
        ArrowHint.Hide();
        SixDistance.Hide();
        UmpireHandler.CancelInvoke(UmpireHandler.EndResultMethodName);
        ResetAll();
    }
}
