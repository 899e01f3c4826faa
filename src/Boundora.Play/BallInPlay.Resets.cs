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

public sealed partial class BallInPlay
{
    /// <summary>Every fielder back to idle, watching the batsman, with nothing in hand.</summary>
    public void ResetFielderAnimationState()
    {
        CancelInvoke(nameof(SendNearestFielderToBall));
        CancelInvoke(nameof(StartPushChase));
        CancelInvoke(nameof(KeeperTakesBall));
        _pushChaser = null;
        foreach (var entry in FieldersInField)
        {
            var fielder = entry.Handler;
            fielder.CancelInvoke(FielderHandler.StartChaseMethodName);
            fielder.ChaseTarget = false;
            fielder.IsCatchProcessStarted = false;
            fielder.IsSelectedForCatch = false;
            fielder.ChaseCatch = false;
            fielder.CanLookAtTarget = true;
            fielder.MyAnimator.SetInteger(AnimatorParameters.Fielder, 0);
            fielder.Target = FielderInitialLookTarget;
            fielder.MoveSpeed = DefaultFielderSpeed;
            entry.FielderCatchBallObject.SetActive(false);
        }
    }

    /// <summary>
    /// A push or a throw still in the air when the ball is credited would land in the next ball's scene; both are
    /// taken off the field with the rest.
    /// </summary>
    public void StopScriptedFlights()
    {
        BallControlledHitObject.GetComponent<ControlledHit>()!.StopFlight();
        BallOnOutResultObject.SetActive(false);
    }

    /// <summary>
    /// Back at his mark with nothing to chase: the ball in play is only queued for destruction during the reset's
    /// frame, and a bowler still chasing it would turn away from his mark and run on.
    /// </summary>
    public void ResetBowler()
    {
        var bowler = TransBowler.GameObject.GetComponent<BowlerHandler>()!;
        bowler.ChaseTarget = false;
        bowler.Target = null;
        TransBowler.Position = TransBowlerRestPos.Position;
        TransBowler.Rotation = TransBowlerRestPos.Rotation;
    }

    // Lifetime counters: an absent key reads as 0 and every change is saved at once.

    public int GetPlayerStateTotalRun() => ReadCounter(PrefKeys.PrefsPlayerStatesTotalRun);

    public int GetPlayerStateTotalFourCount() => ReadCounter(PrefKeys.PrefsPlayerStatesTotalFourCount);

    public int GetPlayerStateTotalSixCount() => ReadCounter(PrefKeys.PrefsPlayerStatesTotalSixCount);

    public void AddTotalRunsToPrefs(int runs) => AddToCounter(PrefKeys.PrefsPlayerStatesTotalRun, runs);

    public void AddFourRunCountToPrefs() => AddToCounter(PrefKeys.PrefsPlayerStatesTotalFourCount, 1);

    public void AddSixRunCountToPrefs() => AddToCounter(PrefKeys.PrefsPlayerStatesTotalSixCount, 1);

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

    public void ButtonToggleInitialCamPos()
    {
        if (!InputGate.CanInput) return;
        var prefs = World.Preferences;
        var next = (CameraView + 1) % CameraViewTexts.Length;
        prefs.SetInt(PrefKeys.PrefsToggleCamVal, next);
        prefs.Save();
        ShowToggleCamText();
        DeliveryCycle.Instance?.ShowRestingView();
    }

    /// <summary>The chosen resting view, 0 to 3; created as 0 when absent.</summary>
    public int CameraView
    {
        get
        {
            var prefs = World.Preferences;
            if (!prefs.HasKey(PrefKeys.PrefsToggleCamVal))
            {
                prefs.SetInt(PrefKeys.PrefsToggleCamVal, 0);
                prefs.Save();
            }
            return Math.Clamp(prefs.GetInt(PrefKeys.PrefsToggleCamVal), 0, CameraViewTexts.Length - 1);
        }
    }

    private void ShowToggleCamText()
    {
        if (TextToggleCamVal != null) TextToggleCamVal.Value = CameraViewTexts[CameraView];
    }
}
