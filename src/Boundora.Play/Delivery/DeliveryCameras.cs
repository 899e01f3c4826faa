using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Play.Cameras;

namespace Boundora.Play.Delivery;

/// <summary>
/// The main camera through a ball: the follower each kind of shot is watched with, and the fixed places it rests at.
/// A match uses the wider _IO places, since its panels cover part of the picture.
/// </summary>
public sealed class DeliveryCameras
{
    private readonly Transform _camera;
    private readonly CameraAnchors _anchors;
    private readonly SmoothFollow _smooth;
    private readonly MoveToTarget _moveTo;
    private readonly PlainFollow _plain;

    public DeliveryCameras(Camera camera, CameraAnchors anchors)
    {
        _camera = camera.Transform;
        _anchors = anchors;
        _smooth = camera.GameObject.GetComponent<SmoothFollow>()!;
        _moveTo = camera.GameObject.GetComponent<MoveToTarget>()!;
        _plain = camera.GameObject.GetComponent<PlainFollow>()!;
    }

    /// <summary>Swings round to watch the ball from behind its line, high up.</summary>
    public void LookAt(Transform target, float yaw)
    {
        SwitchOffFollowers();
        _smooth.TargetLookAt = target;
        _smooth.Hight = 30f;
        _smooth.Radius = 40f;
        _smooth.Angle = yaw + 180f;
        _smooth.Speed = 30f;
        _smooth.CanLookAt = true;
        _smooth.Enabled = true;
    }

    /// <summary>Lets the swung-round camera stop turning after the ball.</summary>
    public void StopLookingAt() => _smooth.CanLookAt = false;

    public void WatchRuns(bool inMatch) =>
        MoveTo(Pick(_anchors.PosOneTwoThreeRunCamFocus, _anchors.PosOneTwoThreeRunCamFocusIO, inMatch),
            Pick(_anchors.PosOneTwoThreeRunCamLookAt, _anchors.PosOneTwoThreeRunCamLookAtIO, inMatch));

    public void WatchKeeper() => MoveTo(_anchors.PosKeeperFocus, _anchors.PosKeeperFocusLookat);

    public void WatchBowled() => MoveTo(_anchors.PosBowledOutFocus, _anchors.PosBowledOutFocusLookat);

    /// <summary>Rides behind a ball: the catch late in the frame, after the flight has moved; a towering six on the normal phase.</summary>
    public void FollowBehind(Transform target, bool latePhase)
    {
        SwitchOffFollowers();
        _plain.Target = target;
        _plain.UseLatePhase = latePhase;
        _plain.Enabled = true;
    }

    /// <summary>The camera at rest between balls: view 0 (or one the anchors lack) is the far front one, else one of the other resting views.</summary>
    public void ShowResting(int view, bool inMatch)
    {
        var views = _anchors.RestingViews;
        Place(view == 0 || view > views.Length ? Pick(_anchors.ResetPosFarFront, _anchors.ResetPosFarFrontIO, inMatch) : views[view - 1]);
    }

    /// <summary>A match's first ball is always seen from the far front.</summary>
    public void ShowMatchStart() => Place(_anchors.ResetPosFarFrontIO);

    public void FaceUmpire(bool inMatch) => Place(Pick(_anchors.UmpireFocusPos, _anchors.UmpireFocusPosIO, inMatch));

    public void SwitchOffFollowers()
    {
        _smooth.Enabled = false;
        _moveTo.Enabled = false;
        _plain.Enabled = false;
    }

    private void MoveTo(Transform position, Transform lookAt)
    {
        SwitchOffFollowers();
        _moveTo.TargetPosition = position;
        _moveTo.TragetLookAt = lookAt;
        _moveTo.CanLookAt = true;
        _moveTo.Enabled = true;
    }

    private void Place(Transform anchor)
    {
        _camera.Position = anchor.Position;
        _camera.Rotation = anchor.Rotation;
    }

    private static Transform Pick(Transform plain, Transform match, bool inMatch) => inMatch ? match : plain;
}
