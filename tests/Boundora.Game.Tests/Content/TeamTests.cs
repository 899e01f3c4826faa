/*
 * Checks the team roster as data: order and codes, eleven distinct names a side, a registered flag
 * for each code, and lists that callers may change freely.
 */
using Boundora.Content.Art;
using Boundora.Content.Teams;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Resources;
using Boundora.Shell.Widgets;

namespace Boundora.Game.Tests.Content;

public sealed class TeamTests
{
    [Fact]
    public void The_ten_teams_each_bat_eleven_different_players()
    {
        var lists = TeamRoster.TeamPlayernames();
        Assert.Equal(["IND", "AUS", "ENG", "PAK", "SA", "NZ", "SL", "WI", "BAN", "AFG"], lists.Select(t => t.TeamName));
        // The selection list must match in order as well as content, since the sequences are
        // compared item by item.
        Assert.Equal(TeamRoster.TeamSelectionNames(), lists.Select(t => t.TeamName));
        foreach (var team in lists)
        {
            Assert.Equal(11, team.Playernames.Count);
            Assert.Equal(11, team.Playernames.Distinct().Count());
            Assert.All(team.Playernames, name => Assert.False(string.IsNullOrWhiteSpace(name) || name.Contains('-'), $"'{name}' of {team.TeamName}."));
        }
        // Names must differ across teams too: ten teams of eleven need 110 distinct names.
        Assert.Equal(lists.Count * 11, lists.SelectMany(t => t.Playernames).Distinct().Count());
    }

    [Fact]
    public void Every_team_code_has_its_flag_among_the_textures()
    {
        using var world = new World(new WorldSetup { Seed = 2 });
        ArtLibrary.RegisterAll(world.Resources);
        foreach (var flag in TeamRoster.TeamFlagImages())
            Assert.True(world.Resources.GetTexture(flag.TeamFlagImage) != null, $"No flag texture for {flag.TeamName}.");
    }

    [Fact]
    public void Every_call_hands_out_lists_of_its_own()
    {
        var first = TeamRoster.TeamPlayernames();
        // Emptying the lists from one call and asking again shows whether a caller can damage the
        // roster. If the lists were shared, the counts below would be 0.
        first[0].Playernames.Clear();
        TeamRoster.TeamSelectionNames().Clear();
        Assert.Equal(11, TeamRoster.TeamPlayernames()[0].Playernames.Count);
        Assert.Equal(TeamRoster.Teams.Count, TeamRoster.TeamSelectionNames().Count);
    }
}
