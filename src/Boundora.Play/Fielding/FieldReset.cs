using Boundora.Engine.Scene;
using Boundora.Play.Flight;

namespace Boundora.Play.Fielding;

/// <summary>Puts the field back between balls: the fielders, the scripted flights and the bowler.</summary>
public sealed class FieldReset(IReadOnlyList<FielderSlot> fielders, Transform fielderLookTarget, GameObject throwFlight, GameObject pushFlight,
    Transform bowler, Transform bowlerRestPos)
{
    public const float DefaultFielderSpeed = 10f;

    /// <summary>Every fielder back to idle, watching the batsman, with nothing in hand.</summary>
    public void ResetFielders()
    {
        for (var i = 0; i < fielders.Count; i++)
        {
            var entry = fielders[i];
            var fielder = entry.Handler;
            fielder.CancelInvoke(FielderHandler.StartChaseMethodName);
            fielder.ChaseTarget = false;
            fielder.IsCatchProcessStarted = false;
            fielder.IsSelectedForCatch = false;
            fielder.ChaseCatch = false;
            fielder.CanLookAtTarget = true;
            fielder.MyAnimator.SetInteger(AnimatorParameters.Fielder, 0);
            fielder.Target = fielderLookTarget;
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
        pushFlight.GetComponent<ControlledHit>()!.StopFlight();
        throwFlight.SetActive(false);
    }

    /// <summary>
    /// Back at his mark with nothing to chase: the ball is kept for the next delivery, and a bowler still chasing it
    /// would turn away from his mark and run on.
    /// </summary>
    public void ResetBowler()
    {
        var handler = bowler.GameObject.GetComponent<BowlerHandler>()!;
        handler.ChaseTarget = false;
        handler.Target = null;
        bowler.Position = bowlerRestPos.Position;
        bowler.Rotation = bowlerRestPos.Rotation;
    }
}
