/*
 * Opens matches in a headless game and checks the state the match screen sets up and gives back.
 * Open leaves the match just opened, so its layout, names and first texts can be read, while Start
 * is used where play must already be running. Racer 0 is the player and the five after it are
 * opponents, which is why many checks skip the first. Stored settings go in through the fixture's
 * prefs callback, before the screen opens. The last part of the cycle is tested by switching the
 * screen's object off.
 */
using System.Numerics;
using Boundora.Content.Screens;
using Boundora.Content.Teams;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Prefs;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Play.Kit;
using Boundora.Play.Wheel;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;
using Boundora.Shell.Widgets;

namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>Opening the match screen: the players named, the panels brought in, the layout, and play started.</summary>
public class MatchSetupTests
{
    /// <summary>
    /// The cap of 12 holds for the player alone. With rank 14 the player starts at 12, but the
    /// opponents are bounded by the uncapped rank, 0 to 15.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(12, 12)]
    [InlineData(14, 12)]
    public void The_player_starts_from_the_medal_level_and_the_opponents_near_it(int userRank, int start)
    {
        using var match = new MatchFixture();
        match.UserRank = userRank;
        match.Open(PlayOptions.T20);
        var players = match.Controller.Racers;
        Assert.Equal((MatchFixture.PlayerName, start), (players[0].PlayerName, players[0].PlayerScore));
        Assert.All(players.Skip(1), p => Assert.InRange(p.PlayerScore, 0, userRank + 1));
    }

    [Fact]
    public void Opponents_get_distinct_names_of_a_team_and_distinct_kit()
    {
        var codes = TeamRoster.TeamSelectionNames();
        // The draws depend on the seed, and a single one could give distinct names and kit by
        // luck, so thirty are tried.
        for (var seed = 1; seed <= 30; seed++)
        {
            using var match = new MatchFixture(seed);
            match.Open(PlayOptions.ODI);
            var opponents = match.Controller.Racers.Skip(1).ToList();
            // The panels show first names only: no two of the six may read alike.
            Assert.Equal(6, match.Controller.Racers.Select(r => ProfileLabel.ShownName(r.PlayerName)).Distinct().Count());
            foreach (var opponent in opponents)
            {
                // An opponent's name is a team code, a dash and a first name. The split is at the
                // first dash, so a code must not contain one.
                var dash = opponent.PlayerName.IndexOf('-');
                Assert.Contains(opponent.PlayerName[..dash], codes);
                Assert.Contains(opponent.PlayerName[(dash + 1)..], MatchScreenBuilder.OpponentFirstNames);
            }
            // Each kind of kit is checked by itself: the five opponents need five different ids
            // within 1 to 22, but a shirt and a bat may share a number.
            foreach (var kind in new Func<Racer, int>[] { p => p.PlayerTshirtID, p => p.PlayerTrakID, p => p.PlayerBatID, p => p.PlayerAccessoryID })
            {
                var ids = opponents.Select(kind).ToList();
                Assert.Equal(5, ids.Distinct().Count());
                Assert.All(ids, id => Assert.InRange(id, 1, 22));
            }
        }
    }

    [Fact]
    public void The_player_bats_for_the_own_team_against_another()
    {
        using var match = new MatchFixture();
        match.Open(PlayOptions.T10);
        Assert.Equal(MatchFixture.Team, match.Profile.MyTeam);
        Assert.NotEqual(MatchFixture.Team, match.Profile.OppTeam);
        Assert.Contains(match.Profile.OppTeam, match.Profile.TeamCodes);
    }

    [Fact]
    public void The_panels_come_in_every_four_tenths_and_play_starts_after_the_sixth()
    {
        using var match = new MatchFixture();
        // Taken before opening, since the first panel is there at once. The others follow at 0.4,
        // 0.8, 1.2, 1.6 and 2.0 seconds, so three are in after one second, and play starts one
        // more step later, at about 2.4.
        var openedAt = match.World.Time.Time;
        match.Open(PlayOptions.T20);
        Assert.True(DeliveryCycle.Instance!.LoadingScreen!.ActiveSelf);
        Assert.Single(match.Screen.ListOfPlayers);
        match.Session.Run(1.0);
        Assert.Equal(3, match.Screen.ListOfPlayers.Count);
        Assert.False(match.Controller.IsMatchRunning);

        Assert.True(match.Session.RunUntil(() => match.Controller.IsMatchRunning, 3));
        Assert.InRange(match.World.Time.Time - openedAt, 2.35, 2.45);
        // Distinct, so that a panel brought in twice would not pass for the sixth.
        Assert.Equal(6, match.Screen.ListOfPlayers.Distinct().Count());
        // The player's own panel comes at one of the first three places.
        var own = match.Me.PlayerObj!;
        Assert.InRange(match.Screen.ListOfPlayers.IndexOf(own), 0, 2);
        Assert.Equal(TeamRoster.TeamFlagImages().Find(f => f.TeamName == MatchFixture.Team)!.TeamFlagImage,
            match.Controller.MyPlayerTeamFlagImage!.TextureName);
        Assert.False(DeliveryCycle.Instance!.LoadingScreen!.ActiveSelf);
        Assert.True(DeliveryCycle.Instance!.ShotSelectionCircle.ActiveSelf);
        // The circle is active before it has its full size, so the scale is compared only after
        // the time it takes to show.
        match.Session.Run(OutcomeWheel.ShowSeconds);
        Assert.Equal(OutcomeWheel.MatchScale, DeliveryCycle.Instance!.ShotSelectionCircle.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_music_is_lowered_for_a_match_and_given_back_when_it_closes()
    {
        using var match = new MatchFixture();
        var music = AudioManager.Instance!.MainBgSource;
        // Read before the match starts, as the volume to be given back. The drop is checked first,
        // or the last comparison would hold for music that was never lowered.
        var before = music.Volume;
        match.Start(PlayOptions.T20);
        Assert.True(music.Volume < before);

        match.Controller.StopMatch();
        match.Stack.PeekScreen()!.SetActive(false);
        Assert.Equal(before, music.Volume);
    }

    [Fact]
    public void The_players_own_figure_wears_the_batting_sides_kit()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var shirt = BallInPlay.Instance!.DressMaterials[BallInPlay.BattingSide].DressShirtMaterial.TextureName;
        // Without this, a missing texture on both the kit and the figure would count as a match.
        Assert.NotNull(shirt);
        Assert.All(match.Session.Scene.Match.Panels[0].Figure.Shirt, part => Assert.Equal(shirt, part.TextureName));
    }

    [Fact]
    public void Opening_switches_the_back_key_off_and_names_the_opponents_on_their_panels()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        Assert.False(match.Stack.IsBackAccepted);
        var opponent = match.Controller.Racers[3];
        // Takes what follows the first dash. For a name without a dash IndexOf gives -1, so the
        // slice starts at 0 and keeps the whole name.
        var shown = opponent.PlayerName[(opponent.PlayerName.IndexOf('-') + 1)..];
        Assert.Equal(shown, opponent.PlayerObj!.GetComponent<OpponentRacer>()!.NameText!.Value);
        Assert.Equal("Tester", match.Controller.PlayerNameText!.Value);
    }

    [Theory]
    [InlineData(PlayOptions.T20, "120")]
    [InlineData(PlayOptions.ODI, "300")]
    [InlineData(PlayOptions.T10, "77")]
    [InlineData(PlayOptions.Challenge, "77")]
    public void The_clock_shows_the_format_before_its_first_tick(string format, string shown)
    {
        using var match = new MatchFixture();
        // A marker put in before opening. T20 and ODI overwrite it with their opening text, while
        // T10 and the challenge have none, so 77 still standing shows that opening left the text
        // alone.
        match.Controller.Clock.ClockText!.Value = "77";
        match.Open(format);
        Assert.Equal(shown, match.Controller.Clock.ClockText!.Value);
        // Opening only prepares the text; the clock object itself is still hidden at this point.
        Assert.False(match.Controller.Clock.ClockObject!.ActiveSelf);
    }

    /// <summary>
    /// The first row is the layout with ads: panels moved down 20, scaled to 0.94, and the ball
    /// strip moved by 39. With ads removed only the fixed shift of -5 across is left. The stripLift
    /// value is subtracted from the home position, so a positive one lowers Y.
    /// </summary>
    [Theory]
    [InlineData(0, -20f, 0.94f, 39f)]
    [InlineData(1, 0f, 1f, 0f)]
    public void The_layout_makes_room_for_a_banner_unless_ads_are_removed(int removedAd, float panelsShift, float scale, float stripLift)
    {
        using var match = new MatchFixture(prefs: p => p.SetInt(PrefKeys.RemovedAd, removedAd));
        match.Open(PlayOptions.T20);
        var screen = match.Screen;
        Assert.Equal(screen.PlayersParentHome + new Vector2(-5f, panelsShift), screen.PlayersParent!.AnchoredPosition);
        Assert.Equal(scale, screen.PlayersParent.LocalScale.X, 3);
        Assert.Equal(screen.LowerBallHome - new Vector2(0f, stripLift), screen.LowerBallParent!.AnchoredPosition);
    }

    /// <summary>
    /// Exactly one of the two icons shows at a time, and a click must swap them and store the
    /// opposite value: a stored 1 becomes 0, and 0 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_sound_button_shows_the_stored_switch(int status, bool on)
    {
        using var match = new MatchFixture(prefs: p => p.SetInt(PrefKeys.PrefsSoundStatus, status));
        match.Open(PlayOptions.T20);
        var button = match.Screen.SoundToggleButton!.Transform;
        Assert.Equal(on, button.Find(MatchScreen.SoundOnName)!.GameObject.ActiveSelf);
        Assert.Equal(!on, button.Find(MatchScreen.SoundOffName)!.GameObject.ActiveSelf);

        match.Session.Run(0.6);
        Assert.True(match.Session.Scene.Match.Screen.SoundToggleButton!.GetComponent<Boundora.Engine.UI.Button>()!.Click());
        Assert.Equal(on ? 0 : 1, match.Prefs.GetInt(PrefKeys.PrefsSoundStatus));
        Assert.Equal(!on, button.Find(MatchScreen.SoundOnName)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_screen_ends_the_match_mode_and_its_timed_steps()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        // Confirms that the repeating ranking was scheduled, so that its absence after closing
        // means it was cancelled.
        Assert.True(c.IsInvoking(nameof(MatchController.SetPlayerRank)));
        // Switching the object off is the whole of the closing here. StopMatch is not called, so
        // the mode, the ranking, the clock and the opponents' scoring must all end from this
        // alone.
        match.Screen.GameObject.SetActive(false);
        Assert.False(match.Profile.IsInMatch);
        Assert.False(c.IsInvoking(nameof(MatchController.SetPlayerRank)));
        Assert.False(c.Clock.IsRunning);
        Assert.False(c.Racers[2].PlayerObj!.GetComponent<OpponentRacer>()!.IsInvoking(nameof(OpponentRacer.AddRunsToPlayer)));
    }
}
