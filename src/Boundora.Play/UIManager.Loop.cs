using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Play.Cameras;
using Boundora.Play.Flight;
using Boundora.Play.Umpire;
using Boundora.Play.Wheel;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;

namespace Boundora.Play;

public sealed partial class UIManager
{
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
        if (!shouldNextPressed) return;
        if (InMatch) Match!.NextBallInMatch();
        else OfferBall();
    }

    private void OfferBall()
    {
        script_UmpireHandler.ResetUmpire();
        ShowRestingView();
        PlaceWheel(inMatch: false);
        ShowWheel();
        EnableCountDown();
        InputController.DisableInputForDelay(0.5f);
        isPauseOff = false;
    }

    private void ShowWheel()
    {
        if (text_SixDistance != null) text_SixDistance.GameObject.SetActive(false);
        ShotSelectionCircle.SetActive(true);
    }

    public void EnableCountDown()
    {
        CancelInvoke(nameof(showCountDown));
        Invoke(showCountDown, CountDownToggleDelaySeconds);
    }

    public void DisableCountDown()
    {
        CancelInvoke(nameof(hideCountDown));
        Invoke(hideCountDown, CountDownToggleDelaySeconds);
    }

    private void showCountDown()
    {
        // A ball stopped within the first second must not bring the countdown back.
        if (isRotateArrow) CountDownObj.SetActive(true);
    }

    private void hideCountDown() => CountDownObj.SetActive(false);

    /// <summary>The stop: a tap on the wheel, the countdown running out, or auto-play.</summary>
    public void StopAnimation()
    {
        if (isPauseOff || !ShotSelectionCircle.ActiveInHierarchy || !InputController.canInput || !isRotateArrow) return;
        CountDownObj.SetActive(false);
        GameManagerCustom.instance!.DisablePowerUI();
        isRotateArrow = false;
        isPauseOff = true;
        curShotResult = FillCirclePartsAndValue.Instance!.getCurrentBallResult();
        ballForce = getBallVelocity(curShotResult);
        CancelInvoke(nameof(setOffWheelUI));
        Invoke(setOffWheelUI, WheelHideDelaySeconds);
        bowlerAnimator.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRunUp);
    }

    private void setOffWheelUI()
    {
        ShotSelectionCircle.SetActive(false);
        DisableCountDown();
    }

    /// <summary>The bowler lets the ball go.</summary>
    public void activateThrowingBallProcess()
    {
        script_BowlingBall.GameObject.SetActive(true);
        CancelInvoke(nameof(checkForUmpireAnimation));
        Invoke(checkForUmpireAnimation, UmpireCheckDelaySeconds);
        if (curShotResult != ShotResults.Out)
        {
            CancelInvoke(nameof(setCanLookAtFalse));
            Invoke(setCanLookAtFalse, LookAtClearDelaySeconds);
        }
    }

    /// <summary>The bat swing, 0.7 s after the release.</summary>
    public void startShotHitAnimation()
    {
        script_PlayerHandler_StrikePlayer.PlayStroke(shotAnimationIndex);
        curShotRuns = ShotResults.Runs(curShotResult == ShotResults.Extra ? null : curShotResult);
        if (GameManagerCustom.instance!.isPowerInUse_DoubleUp) curShotRuns *= 2;
        CancelInvoke(nameof(activateSkipButton));
        Invoke(activateSkipButton, SkipDelaySeconds);
    }

    private void activateSkipButton()
    {
        if (isCatchOut)
        {
            CancelInvoke(nameof(OnSkipButtonPressed));
            Invoke(OnSkipButtonPressed, CatchSkipExtraSeconds);
        }
        else OnSkipButtonPressed();
    }

    /// <summary>Ends the ball's scene and credits it; the pending umpire check is cancelled so the ball counts once.</summary>
    public void OnSkipButtonPressed() => TrySkip();

    private bool TrySkip()
    {
        if (!InputController.canInput) return false;
        InputController.DisableInputForDelay(1f);
        CancelInvoke(nameof(checkForUmpireAnimation));
        CancelInvoke(nameof(setCanLookAtFalse));
        script_UmpireHandler.CancelInvoke(UmpireHandler.EndResultMethodName);
        addScoreAnimation();
        return true;
    }

    private void checkForUmpireAnimation()
    {
        if (curShotResult is ShotResults.Out or ShotResults.Extra) showUmpireResult();
        else addScoreAnimation();
    }

    /// <summary>The umpire's signal for an out or an extra; the umpire credits the ball when the signal ends.</summary>
    public void showUmpireResult()
    {
        // A skip that goes through has credited the ball already; the umpire's own credit would count it twice.
        if (TrySkip()) return;
        GameManagerCustom.instance!.ResetFielderAnimationState();
        SwitchOffFollowers();
        PlaceCamera(Pick(anchors.umpireFocusPos, anchors.umpireFocusPos_IO));
        script_UmpireHandler.ShowResult(curShotResult, curBallEndPointIndex);
    }

    private void setCanLookAtFalse() => SmoothFollower.canLookAt = false;

    /// <summary>Credits the result the wheel's deciding arrow shows.</summary>
    public void addScoreAnimation() => FillCirclePartsAndValue.Instance!.AddScoreAndAnimation();

    /// <summary>
    /// Credits a ball's runs: doubled under double-up, added to the lifetime total, and in a match scored for the
    /// batsman on strike. Returns the runs credited.
    /// </summary>
    public int CreditRuns(int run, bool isExtra)
    {
        var gm = GameManagerCustom.instance;
        if (gm is { isPowerInUse_DoubleUp: true }) run *= 2;
        gm?.addTotalRunsToPrefs(run);
        if (InMatch) Match?.AddRunsAndWkts(run, isExtra);
        return run;
    }

    /// <summary>Credits a wicket to the match being played.</summary>
    public void CreditWicket()
    {
        if (InMatch) Match?.AddWkts();
    }

    /// <summary>Credits a result to the profile, puts the scene back and schedules the next ball.</summary>
    public void EnableNextAndRun(string result)
    {
        ShotSelectionCircle.SetActive(false);
        DisableCountDown();
        var gm = GameManagerCustom.instance!;
        var credited = 0;
        if (InMatch) Match?.ShowResultObj(result);
        switch (result)
        {
            case ShotResults.Zero:
            case ShotResults.One:
            case ShotResults.Two:
            case ShotResults.Three:
            case ShotResults.Four:
            case ShotResults.Six:
                credited = CreditRuns(ShotResults.Runs(result), false);
                break;
            case ShotResults.Extra:
                credited = CreditRuns(1, true);
                break;
            case ShotResults.Out:
                CreditWicket();
                AudioManager.instance?.play_Result_Out();
                break;
        }
        if (result == ShotResults.Four) gm.addFourRunCountToPrefs();
        if (result == ShotResults.Six)
        {
            gm.addSixRunCountToPrefs();
            ShowSixDistance();
        }
        World.Log.Info("Ball credited: " + result + ", " + credited.ToString(System.Globalization.CultureInfo.InvariantCulture) + " runs");
        ResultCredited?.Invoke(result, credited);
        resetAll();
        // Fours, sixes, wickets and extras end on the umpire's signal, seen from the front until the next ball is offered.
        if (script_UmpireHandler.Signal(result, curBallEndPointIndex)) PlaceCamera(Pick(anchors.umpireFocusPos, anchors.umpireFocusPos_IO));
        CancelInvoke(nameof(autoStartNext));
        Invoke(autoStartNext, NextBallDelaySeconds);
    }

    private void autoStartNext()
    {
        if (InMatch) shouldNextPressed = true;
        OnNextButtonPressed();
    }

    /// <summary>Stops the delivery loop where it stands and puts the scene back (leaving practice).</summary>
    public void StopDeliveries()
    {
        CancelInvoke();
        // The delivered ball cues the swing and the run; left pending, they would credit a ball nobody is playing.
        script_BowlingBall.CancelInvoke();
        isRotateArrow = false;
        isPauseOff = false;
        ShotSelectionCircle.SetActive(false);
        CountDownObj.SetActive(false);
        if (text_SixDistance != null) text_SixDistance.GameObject.SetActive(false);
        script_UmpireHandler.CancelInvoke(UmpireHandler.EndResultMethodName);
        resetAll();
    }
}
