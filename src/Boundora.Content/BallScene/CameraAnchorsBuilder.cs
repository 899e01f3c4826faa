/*
 * Builds the set of named scene objects that mark where the camera can stand and what it can look
 * at. Build raises the subjects' positions to aim heights, then makes each anchor through one of
 * two helpers: Point places a bare object, and View places one and turns it towards its target.
 * Everything hangs under the parent passed in and is handed back in one CameraAnchors. Positions
 * are worked out once from the given subjects, so a subject that moves later leaves its anchors
 * behind.
 */
using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Play.Cameras;

namespace Boundora.Content.BallScene;

/// <summary>Puts the camera's places round the people they frame.</summary>
public static class CameraAnchorsBuilder
{
    /// <summary>Where the people stand that the views are framed on.</summary>
    public readonly record struct Subjects(Vector3 Striker, Vector3 Keeper, Vector3 Umpire, Vector3 StrikerStumps);

    /// <summary>
    /// Close views are offset from their subject and move with it, while the far front and run
    /// views stand at fixed coordinates, so moving the striker only turns the far front ones.
    /// </summary>
    public static CameraAnchors Build(Transform parent, Subjects at)
    {
        var striker = at.Striker + new Vector3(0f, 1f, 0f);
        var stumps = at.StrikerStumps + new Vector3(0f, 0.4f, 0f);
        var keeper = at.Keeper + new Vector3(0f, 0.8f, 0f);
        var umpire = at.Umpire + new Vector3(0f, 1.5f, 0f);
        // The run views aim at a fixed spot half a unit above the origin, whatever the subjects
        // are.
        var middle = new Vector3(0f, 0.5f, 0f);
        var runsLookAt = Point(parent, "RunsCamLookAt", middle);
        var runsLookAtIo = Point(parent, "RunsCamLookAt_IO", middle);
        var keeperLookAt = Point(parent, "KeeperFocusLookAt", keeper);
        var bowledLookAt = Point(parent, "BowledOutFocusLookAt", stumps);
        // Aim points already include the raise above: a striker at (0, 0, 10) is aimed at (0, 1,
        // 10), and FrontFarView's offset brings that to (0, 0, 6).
        return new CameraAnchors
        {
            ResetPosFarFront = View(parent, "FarFront", new Vector3(0f, 7.5f, -30f), striker - new Vector3(0f, 0f, 2f)),
            ResetPosFarFrontIO = View(parent, "FarFront_IO", new Vector3(0f, 9f, -35f), striker - new Vector3(0f, 0f, 4f)),
            PosOneTwoThreeRunCamFocus = View(parent, "RunsCamFocus", new Vector3(22f, 9f, 0f), middle),
            PosOneTwoThreeRunCamFocusIO = View(parent, "RunsCamFocus_IO", new Vector3(26f, 11f, 0f), middle),
            PosOneTwoThreeRunCamLookAt = runsLookAt,
            PosOneTwoThreeRunCamLookAtIO = runsLookAtIo,
            UmpireFocusPos = View(parent, "UmpireFocus", at.Umpire + new Vector3(0.4f, 1.7f, 5.5f), umpire),
            UmpireFocusPosIO = View(parent, "UmpireFocus_IO", at.Umpire + new Vector3(0.5f, 2f, 6.8f), umpire),
            PosPlayerCenturyAnimation = View(parent, "CenturyView", at.Striker + new Vector3(1.2f, 1.6f, -4.3f), striker),
            PosPlayerCenturyAnimationIO = View(parent, "CenturyView_IO", at.Striker + new Vector3(1.5f, 1.9f, -5.5f), striker),
            BowledLookAtTarget = Point(parent, "BowledTarget", stumps),
            PosKeeperFocus = View(parent, "KeeperFocus", at.Keeper + new Vector3(4f, 2.5f, -5.5f), keeper),
            PosKeeperFocusLookat = keeperLookAt,
            PosBowledOutFocus = View(parent, "BowledOutFocus", at.StrikerStumps + new Vector3(2.5f, 1.5f, -2.6f), stumps),
            PosBowledOutFocusLookat = bowledLookAt,
            RestingViews = new[]
            {
                View(parent, "BackView", new Vector3(0f, 4f, at.Keeper.Z + 9f), new Vector3(0f, 1f, -5f)),
                View(parent, "FocusedView", new Vector3(0f, 3.2f, -16f), striker),
                View(parent, "FrontFarView", new Vector3(0f, 14f, -48f), striker - new Vector3(0f, 1f, 4f)),
            },
        };
    }

    private static Transform Point(Transform parent, string name, Vector3 position)
    {
        var obj = new GameObject(name, parent.GameObject.World);
        obj.Transform.SetParent(parent);
        obj.Transform.Position = position;
        return obj.Transform;
    }

    /// <summary>A camera place, turned to look at what it frames.</summary>
    private static Transform View(Transform parent, string name, Vector3 position, Vector3 lookAt)
    {
        var anchor = Point(parent, name, position);
        // Turning comes after placing, because the direction to the target depends on where the
        // anchor stands.
        anchor.LookAt(lookAt);
        return anchor;
    }
}
