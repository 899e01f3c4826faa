using Boundora.Engine.Animation;
using Boundora.Engine.Logging;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;

namespace Boundora.Play.Umpire;

/// <summary>The umpire: signals a four, a six, an out or an extra, and when the signal is over the ball is credited.</summary>
public sealed class UmpireHandler : Behaviour, IAnimationEventReceiver
{
    private readonly KeptCall _endUmpireResult;

    public UmpireHandler()
    {
        _endUmpireResult = new(EndUmpireResult);
    }

    public const string EndResultMethodName = nameof(EndUmpireResult);
    public const string SignalShownEvent = "SignalShown";
    public const float SignalSeconds = 4f;

    /// <summary>The end-point group whose extras are signalled as no-balls rather than wides.</summary>
    public const int NoBallEndPointGroup = 2;

    public Animator MyAnimator { get; set; } = null!;

    /// <summary>The delivery credited when a signal is over.</summary>
    public DeliveryCycle Delivery { get; set; } = null!;

    /// <summary>The "UmpireAnimState" signalling a result, or 0 for a result with no signal.</summary>
    public static int SignalFor(string? result, int endPointIndex) => result switch
    {
        ShotResults.Four => 1,
        ShotResults.Six => 2,
        ShotResults.Out => 3,
        ShotResults.Extra => endPointIndex == NoBallEndPointGroup ? 5 : 4,
        _ => 0,
    };

    /// <summary>Signals the result; the ball is credited <see cref="SignalSeconds"/> later.</summary>
    public void ShowResult(string? result, int endPointIndex)
    {
        var signal = SignalFor(result, endPointIndex);
        if (signal == 0) return;
        MyAnimator.SetInteger(AnimatorParameters.Umpire, signal);
        CancelInvoke(EndResultMethodName);
        Invoke(_endUmpireResult, SignalSeconds);
    }

    /// <summary>Signals a result that has been credited already, until the umpire is put back at rest.</summary>
    /// <returns>Whether the result has a signal.</returns>
    public bool Signal(string? result, int endPointIndex)
    {
        var signal = SignalFor(result, endPointIndex);
        if (signal != 0) MyAnimator.SetInteger(AnimatorParameters.Umpire, signal);
        return signal != 0;
    }

    public void EndUmpireResult() => Delivery.AddScoreAnimation();

    public void ResetUmpire() => MyAnimator.SetInteger(AnimatorParameters.Umpire, 0);

    public void OnAnimationEvent(string functionName)
    {
        if (functionName == SignalShownEvent) World.Log.Debug("Umpire signal shown.");
    }
}
