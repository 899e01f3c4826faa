namespace Boundora.Shell.Widgets;

/// <summary>A team code and the name of its flag's texture, as the labels and team screens look them up.</summary>
public sealed class TeamFlag
{
    public string TeamName { get; set; } = "";
    public string TeamFlagImage { get; set; } = "";
}
