namespace Boundora.Core.Records;

/// <summary>A team code and its batsmen in batting order; the scene supplies one per team.</summary>
public sealed class TeamBatsmen
{
    public string TeamName { get; set; } = "";
    public List<string> Playernames { get; set; } = new();
}
