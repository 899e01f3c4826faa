using Boundora.Core;
using Boundora.Engine.Scene;

namespace Boundora.Play.Strokes;

/// <summary>The stroke table: for every shot region and result row, the strokes that send the ball there. One per world.</summary>
public sealed class StrokeTable : Behaviour
{

    /// <summary>The stroke table of the current world, or null before the scene made it.</summary>
    public static StrokeTable? Instance => WorldInstance<StrokeTable>.Current;

    /// <summary>By shot region.</summary>
    public List<ShotRegionRows> ShotTypeData { get; set; } = new();

    protected override void Awake() => WorldInstance<StrokeTable>.Claim(this);

    protected override void OnDestroy() => WorldInstance<StrokeTable>.Release(this);
}
