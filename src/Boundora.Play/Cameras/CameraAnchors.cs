using Boundora.Engine.Scene;

namespace Boundora.Play.Cameras;

/// <summary>
/// The camera's places and the points it watches. The _IO views are the same shots drawn a little wider, for the
/// match screen whose panels cover part of the picture.
/// </summary>
public sealed class CameraAnchors
{
    public Transform ResetPosFarFront = null!;
    public Transform ResetPosFarFrontIO = null!;
    public Transform PosOneTwoThreeRunCamFocus = null!;
    public Transform PosOneTwoThreeRunCamFocusIO = null!;
    public Transform PosOneTwoThreeRunCamLookAt = null!;
    public Transform PosOneTwoThreeRunCamLookAtIO = null!;
    public Transform UmpireFocusPos = null!;
    public Transform UmpireFocusPosIO = null!;
    public Transform PosPlayerCenturyAnimation = null!;
    public Transform PosPlayerCenturyAnimationIO = null!;
    public Transform BowledLookAtTarget = null!;
    public Transform PosKeeperFocus = null!;
    public Transform PosKeeperFocusLookat = null!;
    public Transform PosBowledOutFocus = null!;
    public Transform PosBowledOutFocusLookat = null!;

    /// <summary>The camera-view button's other resting views, after the far front one: back, focused, front far.</summary>
    public Transform[] RestingViews = Array.Empty<Transform>();
}
