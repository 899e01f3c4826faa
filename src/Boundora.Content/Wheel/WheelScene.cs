using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Powers;
using Boundora.Play.Wheel;

namespace Boundora.Content.Wheel;

/// <summary>
/// What the scene keeps of the wheel's interface, for the delivery cycle and the gameplay manager to hold:
/// the wheel object and its component, the tap target, the fielders' markers (entries 0–3 deep, 4–8 in the ring),
/// the main arrow, the countdown, the colour table, the power bar, the camera-view button and the six distance.
/// </summary>
public sealed record WheelScene(
    GameObject Hud,
    GameObject ShotSelectionCircle,
    OutcomeWheel Wheel,
    Button WheelButton,
    FieldArrangementData FieldArrangement,
    IReadOnlyList<FieldMarker> FielderMarkers,
    GameObject MainArrow,
    GameObject CountDownObj,
    GameObject ArrowHint,
    List<WheelPartColour> ColorValues,
    List<PowerBarEntry> PowerEntries,
    RectTransform PowerBar,
    GameObject PowerInUseEffect,
    Button CameraViewButton,
    Text CameraViewText,
    Text SixDistance)
{
    /// <summary>
    /// Hands the wheel and its arrows the delivery they decide, whose powers the wheel clears and whose profile says
    /// whether a match is on; those are made after the wheel, and the wheel is hidden until then.
    /// </summary>
    public void Connect(DeliveryCycle delivery, BallInPlay gameplay, UserProfile profile)
    {
        Wheel.Delivery = delivery;
        Wheel.Gameplay = gameplay;
        Wheel.Profile = profile;
        foreach (var arrow in new[] { Wheel.ObjArrow, Wheel.ObjArrowEx1, Wheel.ObjArrowEx2 }) arrow.GetComponent<WheelArrow>()!.Delivery = delivery;
    }

    /// <summary>Gives each marker its figure on the ground, in the markers' order (four deep, then five in the ring).</summary>
    public void AttachGroundFielders(IReadOnlyList<GameObject> figures)
    {
        var outer = FieldArrangement.FielderRectTransformsOuterPlayers;
        var inner = FieldArrangement.FielderRectTransformsInnerPlayers;
        if (figures.Count != outer.Count + inner.Count)
            throw new ArgumentException($"The field has {outer.Count + inner.Count} markers, not {figures.Count}.", nameof(figures));
        for (var i = 0; i < outer.Count; i++) outer[i].FielderInGroundObject = figures[i];
        for (var i = 0; i < inner.Count; i++) inner[i].FielderInGroundObject = figures[outer.Count + i];
    }
}
