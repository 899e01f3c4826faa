/*
 * Hands the main camera to one of three follower components for each phase of a ball. Each public
 * method ends with one follower set up and enabled after all three were switched off, so two never
 * steer the camera together.
 */
using Boundora.Engine.Scene;
using Boundora.Play.Cameras;

namespace Boundora.Play;

public sealed partial class UIManager
{
    /// <summary>
    /// Looked up on each use. All three followers must sit on the camera's object, since switching
    /// off touches every one.
    /// </summary>
    private SmoothFollowCustom SmoothFollower => mainCam.GameObject.GetComponent<SmoothFollowCustom>()!;
    private MoveToTarget MoveFollower => mainCam.GameObject.GetComponent<MoveToTarget>()!;
    private PlainFollow PlainFollower => mainCam.GameObject.GetComponent<PlainFollow>()!;

    /// <summary>Swings round to watch the ball from behind its line, high up.</summary>
    public void SetUpCamLookAt(Transform target, float yaw)
    {
        SwitchOffFollowers();
        var follower = SmoothFollower;
        follower.Target_LookAt = target;
        follower.hight = 30f;
        follower.radius = 40f;
        // The half turn is added without wrapping, so a yaw of 270 gives 450.
        follower.angle = yaw + 180f;
        follower.speed = 30f;
        // Must be set for each ball, because a delayed call clears it 3.5 seconds after release
        // unless the result is an out.
        follower.canLookAt = true;
        follower.Enabled = true;
    }

    public void SetUpCamAt_OneTwoThreeRuns() =>
        MoveTo(Pick(anchors.pos_OneTwoThreeRunCamFocus, anchors.pos_OneTwoThreeRunCamFocus_IO), Pick(anchors.pos_OneTwoThreeRunCamLookAt, anchors.pos_OneTwoThreeRunCamLookAt_IO));

    public void SetUpCamLookAt_BallToKeeper() => MoveTo(anchors.pos_KeeperFocus, anchors.pos_KeeperFocus_Lookat);

    public void SetUpCamLookAt_BowledOut() => MoveTo(anchors.pos_BowledOutFocus, anchors.pos_BowledOutFocus_Lookat);

    public void SetUpCamLookAt_CatchOut(Transform target) => FollowWithPlainFollower(target, latePhase: true);

    private void MoveTo(Transform position, Transform lookAt)
    {
        SwitchOffFollowers();
        var follower = MoveFollower;
        follower.Target_Position = position;
        follower.Traget_LookAt = lookAt;
        follower.canLookAt = true;
        follower.Enabled = true;
    }

    private void FollowWithPlainFollower(Transform target, bool latePhase)
    {
        SwitchOffFollowers();
        var follower = PlainFollower;
        follower.target = target;
        follower.useLatePhase = latePhase;
        follower.Enabled = true;
    }

    /// <summary>
    /// Also runs before the camera is placed at a fixed anchor, where an enabled follower could
    /// move it away again.
    /// </summary>
    private void SwitchOffFollowers()
    {
        SmoothFollower.Enabled = false;
        MoveFollower.Enabled = false;
        PlainFollower.Enabled = false;
    }
}
