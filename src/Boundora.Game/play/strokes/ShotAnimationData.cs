using Boundora.Engine.Scene;

namespace Boundora.Game.play;

/// <summary>The stroke table: for every shot region and result row, the strokes that send the ball there. One per world.</summary>
public sealed class ShotAnimationData : Behaviour
{
    private sealed class Slot
    {
        public ShotAnimationData? Instance;
    }

    /// <summary>The stroke table of the current world, or null before the scene made it.</summary>
    public static ShotAnimationData? Instance => Engine.World.HasCurrent ? Engine.World.Current.GetStatics<Slot>().Instance : null;

    /// <summary>By shot region.</summary>
    public List<ShotTypeData> list_ShotTypeData = new();

    protected override void Awake() => World.GetStatics<Slot>().Instance = this;

    protected override void OnDestroy()
    {
        var slot = World.GetStatics<Slot>();
        if (slot.Instance == this) slot.Instance = null;
    }
}
