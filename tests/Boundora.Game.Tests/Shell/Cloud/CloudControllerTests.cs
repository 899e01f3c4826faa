/*
 * Runs whole matches and start-ups against an embedded cloud server and compares what the server
 * holds with what the game stored or reported. A TestScene given the cloud starts a session,
 * MatchSimulation plays through it, and Settle lets the outstanding cloud work finish before
 * anything is checked. Sessions started in their own block are closed before the preferences are
 * read, so those checks see what was kept. The last test leaves the cloud out to cover offline
 * play.
 */
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Game.Headless;
using Boundora.Game.Tests.MetaGame.Leaderboard;
using Boundora.Shell.Cloud;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Shell.Cloud;

/// <summary>The game's flows through the cloud controller, against the real server in-process.</summary>
public sealed class CloudControllerTests
{
    [Theory]
    [InlineData(PlayOptions.T10)]
    [InlineData(PlayOptions.ODI)]
    public void A_finished_match_uploads_the_players_record_and_enters_the_five_opponents(string mode)
    {
        // Using declarations are disposed in reverse order, so the server outlives the scene that
        // talks to it.
        using var cloud = new EmbeddedCloud();
        using var scene = new TestScene { Cloud = cloud.Cloud };
        MatchReport report;
        using (var session = scene.Start(seed: 11))
        {
            report = new MatchSimulation(session, autoPlay: true).PlayMatch(mode);
            cloud.Settle(session);
        }

        var top = cloud.Top();
        // Exactly one row may belong to a person; the rows of the raced opponents are told apart
        // by IsComputerPlayer.
        var player = Assert.Single(top, r => !r.IsComputerPlayer);
        Assert.Equal(scene.Prefs.GetString(PrefKeys.PlayerName), player.PlayerName);
        Assert.Equal(scene.Prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalRun), player.TotalRuns);
        Assert.Equal(scene.Prefs.GetString(PrefKeys.UniqueID), player.UniqueId);
        // Both lists are sorted by name, because the server's ranking and the race order need not
        // agree.
        var opponents = top.Where(r => r.IsComputerPlayer).OrderBy(r => r.PlayerName).ToList();
        var raced = report.Race.Where(l => !l.IsPlayer).OrderBy(l => l.Name).ToList();
        Assert.Equal(raced.Select(l => (l.Name, l.Score)), opponents.Select(r => (r.PlayerName, r.TotalRuns)));
        // An opponent's id is the player's own id, a dash and a further part, which ties it to
        // this player.
        Assert.All(opponents, r => Assert.StartsWith(player.UniqueId + "-", r.UniqueId));
    }

    [Fact]
    public void The_same_opponents_raced_again_keep_their_ids_and_add_up_their_runs()
    {
        using var cloud = new EmbeddedCloud();
        using var scene = new TestScene { Cloud = cloud.Cloud };
        var race = new List<RaceLine>();
        using (var session = scene.Start(seed: 11))
        {
            var simulation = new MatchSimulation(session, autoPlay: true);
            race.AddRange(simulation.PlayMatch(PlayOptions.T10).Race);
            // The first upload is finished before the second match, so the second has ids already
            // in place to reuse.
            cloud.Settle(session);
            race.AddRange(simulation.PlayMatch(PlayOptions.T10).Race);
            cloud.Settle(session);
        }

        // An opponent met in both matches is expected to have the sum of both scores, and one met
        // once just that score.
        var expected = race.Where(l => !l.IsPlayer).GroupBy(l => l.Name).ToDictionary(g => g.Key, g => g.Sum(l => l.Score));
        // ToDictionary throws on a repeated name, so an opponent entered again under a second id
        // would fail here.
        var entered = cloud.Top().Where(r => r.IsComputerPlayer).ToDictionary(r => r.PlayerName, r => r.TotalRuns);
        Assert.Equal(expected.OrderBy(p => p.Key), entered.OrderBy(p => p.Key));
    }

    /// <summary>
    /// "YeS" counts as "yes", but "true" does not, even with the versions of the first case. With
    /// fetching on, a latest version of 1.0 and a gap of 0.1 still force nothing.
    /// </summary>
    [Theory]
    [InlineData("yes", "2.0", "0.1", true)]
    [InlineData("YeS", "1.5", "0.5", true)]
    [InlineData("yes", "1.0", "0.1", false)]
    [InlineData("true", "2.0", "0.1", false)]
    public void The_servers_remote_configuration_forces_the_update_half_a_second_after_start(string shouldFetch, string latest, string gap, bool forced)
    {
        using var cloud = new EmbeddedCloud(new Dictionary<string, string?>
        {
            ["RemoteConfig:ShouldFetchData"] = shouldFetch,
            ["RemoteConfig:LatestVersion"] = latest,
            ["RemoteConfig:ForceUpdateGap"] = gap,
        });
        using var scene = new TestScene { Cloud = cloud.Cloud }.ReturningPlayer("IND", "IND-Tester").WeeksRewardsTaken();
        using var session = scene.Start();
        session.Tick();
        // The configuration has to arrive before the wait begins. The 0.6 seconds that follow
        // cover the half-second delay with a little to spare.
        cloud.Settle(session);

        session.Run(0.6);

        // Only the top screen is compared, so the player is set up as a returning one with rewards
        // taken. An empty stack gives null, which counts as not forced.
        Assert.Equal(forced, ScreenStack.Instance.PeekScreen()?.Name == ScreenNames.ForceUpdateScreen);
        Assert.Equal(forced, CloudController.Instance.IsUpdateForced);
    }

    [Fact]
    public void Offline_nothing_is_asked_and_no_id_is_stored()
    {
        using var scene = new TestScene();
        using (var session = scene.Start(seed: 11)) new MatchSimulation(session, autoPlay: true).PlayMatch(PlayOptions.T10);

        // HasKey tells an absent id from an empty one: offline play must not create the entry at
        // all.
        Assert.False(scene.Prefs.HasKey(PrefKeys.UniqueID));
    }
}
