using Boundora.Engine.Scene;

namespace Boundora.Play.Wheel;

/// <summary>What a wheel part stands for on the ground: its shot region, its index, where a push to it lands, its deep-field value.</summary>
public sealed class WheelPartPlace : Component
{
    /// <summary>The shot region, the index into the stroke and delivery tables.</summary>
    public int MyShotType { get; set; }

    /// <summary>The part's index, as the fielding layout sees it.</summary>
    public int MyListIndex { get; set; }

    /// <summary>A point on the wheel's map where a run-scoring push to this part lands.</summary>
    public RectTransform MyMidShotRef { get; set; } = null!;

    public DeepFieldValue OuterFieldRunValueObject { get; set; } = null!;
}
