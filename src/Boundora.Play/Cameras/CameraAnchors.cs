using Boundora.Engine.Scene;

namespace Boundora.Play.Cameras;

/// <summary>
/// The camera's places and the points it watches. The _IO views are the same shots drawn a little wider, for the
/// match screen whose panels cover part of the picture.
/// </summary>
public sealed class CameraAnchors
{
    public Transform ResetPos_FarFront = null!;
    public Transform ResetPos_FarFront_IO = null!;
    public Transform pos_OneTwoThreeRunCamFocus = null!;
    public Transform pos_OneTwoThreeRunCamFocus_IO = null!;
    public Transform pos_OneTwoThreeRunCamLookAt = null!;
    public Transform pos_OneTwoThreeRunCamLookAt_IO = null!;
    public Transform umpireFocusPos = null!;
    public Transform umpireFocusPos_IO = null!;
    public Transform pos_PlayerCenturyAnimation = null!;
    public Transform pos_PlayerCenturyAnimation_IO = null!;
    public Transform bowled_LookAtTarget = null!;
    public Transform pos_KeeperFocus = null!;
    public Transform pos_KeeperFocus_Lookat = null!;
    public Transform pos_BowledOutFocus = null!;
    public Transform pos_BowledOutFocus_Lookat = null!;

    /// <summary>The camera-view button's other resting views, after the far front one: back, focused, front far.</summary>
    public Transform[] RestingViews = Array.Empty<Transform>();
}
