using Boundora.Core.Profile;
using Boundora.Engine.Randomness;

namespace Boundora.Modes.Match;

/// <summary>The sides of the player's innings: the chosen team bats against any other, drawn afresh each match.</summary>
public static class MatchTeams
{
    public static void Draw(UserProfile profile, GameRandom random)
    {
        var mine = profile.PlayerSelectedTeam;
        profile.MyTeam = mine;
        var teams = profile.TeamCodes;
        if (!HasOther(teams, mine)) return;
        string drawn;
        do drawn = teams[random.Range(0, teams.Count)];
        while (drawn == mine);
        profile.OppTeam = drawn;
    }

    private static bool HasOther(List<string> teams, string mine)
    {
        foreach (var team in teams)
            if (team != mine) return true;
        return false;
    }
}
