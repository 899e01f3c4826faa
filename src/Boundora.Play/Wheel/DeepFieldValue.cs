using Boundora.Engine.Scene;

namespace Boundora.Play.Wheel;

/// <summary>What a part means to the deep field: its own result, or "Four" when a neighbouring four claims it.</summary>
public sealed class DeepFieldValue : Component
{
    public string MyValueForOuterFielder { get; set; } = ShotResults.Untagged;
    public bool IsChangedByAdjecent { get; set; }
}
