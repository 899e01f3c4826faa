using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Animation;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play.Fielding;
using Boundora.Play.Flight;
using Boundora.Shell.Input;


namespace Boundora.Play;

public sealed partial class GameManagerCustom
{
    /// <summary>Every fielder back to idle, watching the batsman, with nothing in hand.</summary>
    public void ResetFielderAnimationState()
    {
        CancelInvoke(nameof(sendNearestFielderToBall));
        CancelInvoke(nameof(startPushChase));
        CancelInvoke(nameof(keeperTakesBall));
        _pushChaser = null;
        foreach (var entry in list_FieldersInField)
        {
            var fielder = entry.Handler;
            fielder.CancelInvoke(FielderHandler.StartChaseMethodName);
            fielder.chaseTarget = false;
            fielder.isCatchProcessStarted = false;
            fielder.isSelectedForCatch = false;
            fielder.chaseCatch = false;
            fielder.canLookAtTarget = true;
            fielder.myAnimator.SetInteger(AnimatorParameters.Fielder, 0);
            fielder.target = fielderInitialLookTarget;
            fielder.moveSpeed = DefaultFielderSpeed;
            entry.obj_FielderCatchBall.SetActive(false);
        }
    }

    /// <summary>
    /// A push or a throw still in the air when the ball is credited would land in the next ball's scene; both are
    /// taken off the field with the rest.
    /// </summary>
    public void StopScriptedFlights()
    {
        obj_Ball_ControlledHit.GetComponent<ControlledHit>()!.StopFlight();
        obj_BallOnOutResult.SetActive(false);
    }

    /// <summary>
    /// Back at his mark with nothing to chase: the ball in play is only queued for destruction during the reset's
    /// frame, and a bowler still chasing it would turn away from his mark and run on.
    /// </summary>
    public void ResetBowler()
    {
        var bowler = trans_Bowler.GameObject.GetComponent<BawlerHandler>()!;
        bowler.chaseTarget = false;
        bowler.target = null;
        trans_Bowler.Position = trans_BowlerRestPos.Position;
        trans_Bowler.Rotation = trans_BowlerRestPos.Rotation;
    }

    // Lifetime counters: an absent key reads as 0 and every change is saved at once.

    public int getPlayerState_TotalRun() => ReadCounter(PrefKeys.Prefs_PlayerStates_TotalRun);

    public int getPlayerState_TotalFourCount() => ReadCounter(PrefKeys.Prefs_PlayerStates_TotalFourCount);

    public int getPlayerState_TotalSixCount() => ReadCounter(PrefKeys.Prefs_PlayerStates_TotalSixCount);

    public void addTotalRunsToPrefs(int runs) => AddToCounter(PrefKeys.Prefs_PlayerStates_TotalRun, runs);

    public void addFourRunCountToPrefs() => AddToCounter(PrefKeys.Prefs_PlayerStates_TotalFourCount, 1);

    public void addSixRunCountToPrefs() => AddToCounter(PrefKeys.Prefs_PlayerStates_TotalSixCount, 1);

    private int ReadCounter(string key)
    {
        var prefs = World.Preferences;
        if (prefs.HasKey(key)) return prefs.GetInt(key);
        prefs.SetInt(key, 0);
        prefs.Save();
        return 0;
    }

    private void AddToCounter(string key, int amount)
    {
        var prefs = World.Preferences;
        prefs.SetInt(key, prefs.HasKey(key) ? prefs.GetInt(key) + amount : amount);
        prefs.Save();
    }

    // The camera-view button: four resting views, the choice kept between sessions.

    public static readonly string[] CameraViewTexts = { "FRONT", "BACK", "FOCUSED", "FORNT FAR" };

    public void Button_ToggleInitialCamPos()
    {
        if (!InputController.canInput) return;
        var prefs = World.Preferences;
        var next = (CameraView + 1) % CameraViewTexts.Length;
        prefs.SetInt(PrefKeys.Prefs_ToggleCamVal, next);
        prefs.Save();
        ShowToggleCamText();
        UIManager.Instance?.ShowRestingView();
    }

    /// <summary>The chosen resting view, 0 to 3; created as 0 when absent.</summary>
    public int CameraView
    {
        get
        {
            var prefs = World.Preferences;
            if (!prefs.HasKey(PrefKeys.Prefs_ToggleCamVal))
            {
                prefs.SetInt(PrefKeys.Prefs_ToggleCamVal, 0);
                prefs.Save();
            }
            return Math.Clamp(prefs.GetInt(PrefKeys.Prefs_ToggleCamVal), 0, CameraViewTexts.Length - 1);
        }
    }

    private void ShowToggleCamText()
    {
        if (text_ToggleCamVal != null) text_ToggleCamVal.Value = CameraViewTexts[CameraView];
    }
}
