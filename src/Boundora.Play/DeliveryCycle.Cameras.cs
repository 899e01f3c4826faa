/*
 * Points the main camera by handing it to one of three follower components that sit on it. Each
 * public set-up method leads to the same sequence: switch all three followers off, give the chosen
 * one its targets, then enable it. That order keeps two followers from driving the camera at once.
 */
using Boundora.Engine.Scene;
using Boundora.Play.Cameras;

namespace Boundora.Play;

public sealed partial class DeliveryCycle
{
    /// <summary>
    /// Looked up again on each access, so the set-up methods keep the result in a local; a camera
    /// without the component fails with a null reference at first use.
    /// </summary>
    private SmoothFollow SmoothFollower => MainCam.GameObject.GetComponent<SmoothFollow>()!;
    private MoveToTarget MoveFollower => MainCam.GameObject.GetComponent<MoveToTarget>()!;
    private PlainFollow PlainFollower => MainCam.GameObject.GetComponent<PlainFollow>()!;

    /// <summary>Swings round to watch the ball from behind its line, high up.</summary>
    public void SetUpCamLookAt(Transform target, float yaw)
    {
        SwitchOffFollowers();
        var follower = SmoothFollower;
        follower.TargetLookAt = target;
        follower.Hight = 30f;
        follower.Radius = 40f;
        // The half turn puts the angle opposite the heading: a yaw of 30 gives 210. The sum is not
        // wrapped, so 270 gives 450.
        follower.Angle = yaw + 180f;
        follower.Speed = 30f;
        follower.CanLookAt = true;
        follower.Enabled = true;
    }

    public void SetUpCamAtOneTwoThreeRuns() =>
        MoveTo(Pick(Anchors.PosOneTwoThreeRunCamFocus, Anchors.PosOneTwoThreeRunCamFocusIO), Pick(Anchors.PosOneTwoThreeRunCamLookAt, Anchors.PosOneTwoThreeRunCamLookAtIO));

    public void SetUpCamLookAtBallToKeeper() => MoveTo(Anchors.PosKeeperFocus, Anchors.PosKeeperFocusLookat);

    public void SetUpCamLookAtBowledOut() => MoveTo(Anchors.PosBowledOutFocus, Anchors.PosBowledOutFocusLookat);

    public void SetUpCamLookAtCatchOut(Transform target) => FollowWithPlainFollower(target, latePhase: true);

    private void MoveTo(Transform position, Transform lookAt)
    {
        SwitchOffFollowers();
        var follower = MoveFollower;
        follower.TargetPosition = position;
        follower.TragetLookAt = lookAt;
        follower.CanLookAt = true;
        follower.Enabled = true;
    }

    /// <summary>
    /// A towering six passes false for the late phase, a catch passes true.
    /// </summary>
    private void FollowWithPlainFollower(Transform target, bool latePhase)
    {
        SwitchOffFollowers();
        var follower = PlainFollower;
        follower.Target = target;
        follower.UseLatePhase = latePhase;
        follower.Enabled = true;
    }

    private void SwitchOffFollowers()
    {
        SmoothFollower.Enabled = false;
        MoveFollower.Enabled = false;
        PlainFollower.Enabled = false;
    }
}
