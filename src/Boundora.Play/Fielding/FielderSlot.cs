using Boundora.Engine.Scene;

namespace Boundora.Play.Fielding;

/// <summary>One fielder as the ball in play sees it: its marker on the wheel, its figure, the ball it holds after a catch.</summary>
public sealed class FielderSlot
{
    public FieldMarker Player2DHandler { get; set; } = null!;
    public Transform TransFieldersInField { get; set; } = null!;
    public GameObject FielderCatchBallObject { get; set; } = null!;

    public FielderHandler Handler => TransFieldersInField.GameObject.GetComponent<FielderHandler>()!;
}
