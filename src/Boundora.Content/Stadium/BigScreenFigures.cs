/*
 * Takes a snapshot of what the big screen should say and turns it into three lines of text.
 * BigScreen calls Read every frame and compares the result with the last one by value, calling
 * Write only when they differ or the face is still unpainted. Fields a state does not use hold
 * fixed values, so they cannot cause a repaint.
 */
using Boundora.Content.Teams;
using Boundora.Core.Profile;
using Boundora.MetaGame.Practice;
using Boundora.Modes.Match;
using Boundora.Shell.Widgets;

namespace Boundora.Content.Stadium;

/// <summary>
/// Selects the layout in Write, where anything but Match and Practice is written as Home.
/// </summary>
public enum BigScreenShows
{
    Home,
    Practice,
    Match,
}

/// <summary>What the big screen shows, as plain figures: two reads that match need no repaint.</summary>
public readonly record struct BigScreenFigures(BigScreenShows Shows, int Runs, int Wickets, int Balls, int SecondsLeft, int Place, int Racers,
    string? Badge, string? Team, string? Name)
{
    /// <summary>A match being played comes first, then practice; otherwise the player's own side and name.</summary>
    public static BigScreenFigures Read(MatchController? match, PracticeSession? practice, UserProfile? profile)
    {
        // Without the check on the count, an empty race would read as 1ST OF 0.
        if (match is { IsMatchRunning: true } && match.Racers.Count > 0)
        {
            var me = match.Entrants.Me;
            var format = MatchFormat.Of(profile?.PlayOptionSelected);
            // -1 means no clock and leaves the time off the line; a countdown below zero is held
            // at 0 so that it still shows 0:00.
            return new BigScreenFigures(BigScreenShows.Match, me.PlayerScore, match.TotalWicketFallen, match.TotalBalls,
                format?.ClockSeconds is null ? -1 : Math.Max(match.CountDownTime, 0), PlaceOf(match.Racers), match.Racers.Count,
                format?.Badge, null, null);
        }
        if (practice is { IsPractising: true })
            return new BigScreenFigures(BigScreenShows.Practice, practice.Runs, practice.Wickets, practice.Balls, -1, 0, 0, null, null, null);
        return new BigScreenFigures(BigScreenShows.Home, 0, 0, 0, -1, 0, 0, null, profile?.PlayerSelectedTeam, profile?.PlayerName);
    }

    /// <summary>The player's place in the race: one more than the entrants ahead of him.</summary>
    private static int PlaceOf(List<Racer> racers)
    {
        // Takes the first racer as the player. Only strictly higher scores count, so a tie costs
        // nothing: 40 against 52, 40 and 61 gives place 3.
        var place = 1;
        for (var i = 1; i < racers.Count; i++)
            if (racers[i].PlayerScore > racers[0].PlayerScore) place++;
        return place;
    }

    /// <summary>Writes the three lines into their buffers; numbers are formatted in place, so a repaint makes no garbage.</summary>
    public void Write(char[][] lines, int[] lengths)
    {
        // LineWriter is a struct whose calls return copies, so the length must be read at the end
        // of each chain. Characters beyond that length may be left from an earlier line.
        switch (Shows)
        {
            case BigScreenShows.Match:
                lengths[0] = new LineWriter(lines[0]).Text(Badge ?? "MATCH").Clock(SecondsLeft).Length;
                lengths[1] = new LineWriter(lines[1]).Number(Runs).Text("/").Number(Wickets).Length;
                // Second of five after 13 balls gives "2ND OF 5  ·  13 BALLS".
                lengths[2] = new LineWriter(lines[2]).Ordinal(Place).Text(" OF ").Number(Racers).Text("  ·  ").Number(Balls).Text(Balls == 1 ? " BALL" : " BALLS").Length;
                break;
            case BigScreenShows.Practice:
                lengths[0] = new LineWriter(lines[0]).Text("PRACTICE").Length;
                lengths[1] = new LineWriter(lines[1]).Number(Runs).Text("/").Number(Wickets).Length;
                lengths[2] = new LineWriter(lines[2]).Number(Balls).Text(Balls == 1 ? " BALL" : " BALLS").Length;
                break;
            default:
                lengths[0] = new LineWriter(lines[0]).Text("WELCOME").Length;
                lengths[1] = new LineWriter(lines[1]).Upper(TeamName(Team)).Length;
                lengths[2] = new LineWriter(lines[2]).Upper(Name is null ? "" : ProfileLabel.ShownName(Name)).Length;
                break;
        }
    }

    /// <summary>
    /// A code the roster does not list is shown as it stands, and no code gives an empty line.
    /// </summary>
    private static string TeamName(string? code)
    {
        foreach (var team in TeamRoster.Teams)
            if (team.Code == code) return team.DisplayName;
        return code ?? "";
    }
}
