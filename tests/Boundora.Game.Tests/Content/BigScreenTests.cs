/*
 * Follows the big screen from the live session down to the formatting of its three lines. The
 * session tests start a scene, let it run and read the lines back as strings, while the match
 * cases bypass the scene and have a set of figures write straight into character buffers.
 * Repainting is measured by the texture's version number, which must stay put while nothing
 * changes and rise by one when the lines do.
 */
using Boundora.Content.Stadium;

namespace Boundora.Game.Tests.Content;

/// <summary>What the big screen says on the home screen, in practice and in a match, and that it repaints only on a change.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class BigScreenTests : IDisposable
{
    private readonly TestScene _scene = new TestScene().ReturningPlayer("AUS", "AUS-Riley").WeeksRewardsTaken();

    public void Dispose() => _scene.Dispose();

    private BigScreen Screen => _scene.Session.Scene.Stadium.BigScreen;

    private string[] Lines() => Enumerable.Range(0, BigScreen.LineCount).Select(i => Screen.Line(i).ToString()).ToArray();

    [Fact]
    public void Home_shows_the_players_side_and_name_and_practice_its_tally_as_it_grows()
    {
        var session = _scene.Start();
        session.Run(1);
        Assert.Equal(["WELCOME", "AUSTRALIA", "RILEY"], Lines());

        _scene.Session.Scene.Practice.ButtonPractice();
        // The screen takes up the switch to practice on a tick, so the lines are read only after
        // one.
        session.Tick();
        Assert.Equal(["PRACTICE", "0/0", "0 BALLS"], Lines());
        var practice = _scene.Session.Scene.Practice;
        Assert.True(session.RunUntil(() => practice.Balls >= 2, 120));
        session.Tick();
        // The expected text comes from the practice's own tally, because the score after two or
        // more balls is not fixed here.
        Assert.Equal($"{practice.Runs}/{practice.Wickets}", Lines()[1]);
        Assert.Equal($"{practice.Balls} BALLS", Lines()[2]);
    }

    /// <summary>
    /// The clock is given in seconds, so 105 reads 1:45 and 5 reads 0:05, while -1 leaves it off
    /// the badge line. The cases also cover the ordinals 1ST, 2ND, 3RD and 6TH, and the singular
    /// for one ball.
    /// </summary>
    public static TheoryData<BigScreenFigures, string[]> Matches => new()
    {
        { new(BigScreenShows.Match, 45, 2, 31, 105, 2, 6, "T20", null, null), ["T20  1:45", "45/2", "2ND OF 6  ·  31 BALLS"] },
        { new(BigScreenShows.Match, 0, 0, 1, 60, 1, 6, "T10", null, null), ["T10  1:00", "0/0", "1ST OF 6  ·  1 BALL"] },
        { new(BigScreenShows.Match, 212, 9, 140, -1, 3, 6, "TEST", null, null), ["TEST", "212/9", "3RD OF 6  ·  140 BALLS"] },
        { new(BigScreenShows.Match, 7, 1, 9, 5, 6, 6, "CHALLENGE", null, null), ["CHALLENGE  0:05", "7/1", "6TH OF 6  ·  9 BALLS"] },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_match_shows_its_badge_and_clock_the_score_and_the_place_in_the_race(BigScreenFigures figures, string[] expected)
    {
        var lines = Enumerable.Range(0, 3).Select(_ => new char[40]).ToArray();
        var lengths = new int[3];
        figures.Write(lines, lengths);
        // Only the first lengths[i] characters of each 40-character buffer belong to the line; the
        // rest is unused space.
        Assert.Equal(expected, lines.Select((line, i) => new string(line, 0, lengths[i])));
    }

    [Fact]
    public void The_face_is_repainted_when_a_figure_changes_and_a_steady_frame_neither_repaints_nor_allocates()
    {
        var session = _scene.Start();
        session.Run(1);
        var version = Screen.Texture.Version;
        session.Run(1);
        Assert.Equal(version, Screen.Texture.Version);
        Assert.Equal(0, AllocationCount.Of(() =>
        {
            for (var i = 0; i < 100; i++) Screen.Refresh();
        }));

        _scene.Session.Scene.Practice.ButtonPractice();
        session.Tick();
        // All three lines change on entering practice, yet the version rises by just one, so they
        // are painted together.
        Assert.Equal(version + 1, Screen.Texture.Version);
    }
}
