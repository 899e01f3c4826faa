using Boundora.Engine.Scene;

namespace Boundora.Play.Fielding;

/// <summary>A fielder twice over: its marker on the wheel's map and its figure on the ground.</summary>
public sealed class FielderReference
{
    public RectTransform FielderRectTransforms { get; set; } = null!;
    public GameObject FielderInGroundObject { get; set; } = null!;
}
