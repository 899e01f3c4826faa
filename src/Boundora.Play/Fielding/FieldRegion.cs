namespace Boundora.Play.Fielding;

/// <summary>A stretch of the ground made of neighbouring wheel sectors; at most one deep fielder stands in it.</summary>
public sealed class FieldRegion
{
    public string RegionName { get; set; } = "";
    public List<FieldAngleChunk> FieldAngleChunk { get; set; } = new();
}
