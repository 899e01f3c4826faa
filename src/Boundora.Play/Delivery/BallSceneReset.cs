/*
 * PutBack runs the whole reset in one pass, first on the objects held here and then through the
 * BallInPlay passed in, which covers fielders, flights, bowler and powers.
 */
using Boundora.Engine.Animation;
using Boundora.Engine.Timing;
using Boundora.Play.Flight;
using Boundora.Play.Umpire;

namespace Boundora.Play.Delivery;

/// <summary>Puts the people and the ball's scene back at their marks, at full speed, for the next ball.</summary>
public sealed class BallSceneReset
{
    private readonly GameTime _time;
    private readonly BowlingBall _delivered;
    private readonly BatsmanRunner _striker;
    private readonly BatsmanRunner _nonStriker;
    private readonly Animator _bowler;
    private readonly Animator _stumps;
    private readonly Animator _keeper;
    private readonly UmpireHandler _umpire;

    public BallSceneReset(GameTime time, BowlingBall delivered, BatsmanRunner striker, BatsmanRunner nonStriker,
        Animator bowler, Animator stumps, Animator keeper, UmpireHandler umpire)
    {
        _time = time;
        _delivered = delivered;
        _striker = striker;
        _nonStriker = nonStriker;
        _bowler = bowler;
        _stumps = stumps;
        _keeper = keeper;
        _umpire = umpire;
    }

    public void PutBack(BallInPlay ballInPlay)
    {
        _time.TimeScale = 1f;
        // Hides only the delivered ball; the struck one belongs to HitBallLauncher and is hidden
        // by its Clear.
        _delivered.GameObject.SetActive(false);
        _striker.ResetPlayer();
        _nonStriker.ResetPlayer();
        _bowler.SetInteger(AnimatorParameters.Bowler, AnimatorParameters.BowlerRest);
        _stumps.SetInteger(AnimatorParameters.Stumps, 0);
        _keeper.SetInteger(AnimatorParameters.Keeper, 0);
        _umpire.ResetUmpire();
        // Also cancels pending after-stroke work, so it comes before the flights are stopped and
        // the bowler is put back.
        ballInPlay.ResetFielderAnimationState();
        ballInPlay.StopScriptedFlights();
        ballInPlay.ResetBowler();
        ballInPlay.CanCrowdCheer = false;
        // Credit the ball before this point, since BallCredit.Runs reads double-up from the same
        // power state.
        ballInPlay.ResetPowerState();
    }
}
