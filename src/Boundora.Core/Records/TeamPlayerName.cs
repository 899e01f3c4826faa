namespace Boundora.Core.Records;

/// <summary>A team code and its batsmen in batting order; the scene supplies one per team.</summary>
public sealed class TeamPlayerName
{
    public string TeamName = "";
    public List<string> playernames = new();
}
