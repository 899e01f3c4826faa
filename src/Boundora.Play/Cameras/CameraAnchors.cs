using Boundora.Engine.Scene;

namespace Boundora.Play.Cameras;

/// <summary>
/// The camera's places and the points it watches. The _IO views are the same shots drawn a little wider, for the
/// match screen whose panels cover part of the picture.
/// </summary>
public sealed class CameraAnchors
{
    public Transform ResetPosFarFront { get; set; } = null!;
    public Transform ResetPosFarFrontIO { get; set; } = null!;
    public Transform PosOneTwoThreeRunCamFocus { get; set; } = null!;
    public Transform PosOneTwoThreeRunCamFocusIO { get; set; } = null!;
    public Transform PosOneTwoThreeRunCamLookAt { get; set; } = null!;
    public Transform PosOneTwoThreeRunCamLookAtIO { get; set; } = null!;
    public Transform UmpireFocusPos { get; set; } = null!;
    public Transform UmpireFocusPosIO { get; set; } = null!;
    public Transform PosPlayerCenturyAnimation { get; set; } = null!;
    public Transform PosPlayerCenturyAnimationIO { get; set; } = null!;
    public Transform BowledLookAtTarget { get; set; } = null!;
    public Transform PosKeeperFocus { get; set; } = null!;
    public Transform PosKeeperFocusLookat { get; set; } = null!;
    public Transform PosBowledOutFocus { get; set; } = null!;
    public Transform PosBowledOutFocusLookat { get; set; } = null!;

    /// <summary>The camera-view button's other resting views, after the far front one: back, focused, front far.</summary>
    public Transform[] RestingViews { get; set; } = Array.Empty<Transform>();
}
