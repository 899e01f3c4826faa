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
    [Theory]
    [InlineData(5, 5)]
    [InlineData(12, 12)]
    [InlineData(14, 12)]
    public void The_player_starts_from_the_medal_level_and_the_opponents_near_it(int userRank, int start)
    {
        using var match = new MatchFixture();
        match.UserRank = userRank;
        match.Open(PlayOptions.T20);
        var players = match.Controller.ioPlayerDataList;
        Assert.Equal((MatchFixture.PlayerName, start), (players[0].playerName, players[0].playerScore));
        Assert.All(players.Skip(1), p => Assert.InRange(p.playerScore, 0, userRank + 1));
    }

    [Fact]
    public void Opponents_get_distinct_names_of_a_team_and_distinct_kit()
    {
        var codes = TeamRoster.teamSelectionNames();
        for (var seed = 1; seed <= 4; seed++)
        {
            using var match = new MatchFixture(seed);
            match.Open(PlayOptions.ODI);
            var opponents = match.Controller.ioPlayerDataList.Skip(1).ToList();
            Assert.Equal(6, match.Controller.otherPlayerNamesList.Distinct().Count());
            foreach (var opponent in opponents)
            {
                var dash = opponent.playerName.IndexOf('-');
                Assert.Contains(opponent.playerName[..dash], codes);
                Assert.Contains(opponent.playerName[(dash + 1)..], MatchScreenBuilder.OpponentFirstNames);
            }
            foreach (var kind in new Func<IOPlayerData, int>[] { p => p.playerTshirtID, p => p.playerTrakID, p => p.playerBatID, p => p.playerAccessoryID })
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
        Assert.Contains(match.Profile.OppTeam, match.Profile.teamSelectionNames);
    }

    [Fact]
    public void The_panels_come_in_every_four_tenths_and_play_starts_after_the_sixth()
    {
        using var match = new MatchFixture();
        var openedAt = match.World.Time.Time;
        match.Open(PlayOptions.T20);
        Assert.True(UIManager.Instance!.LoadingScreen_!.ActiveSelf);
        Assert.Single(match.Screen.listOfPlayers);
        match.Session.Run(1.0);
        Assert.Equal(3, match.Screen.listOfPlayers.Count);
        Assert.False(match.Controller.IsMatchRunning);

        Assert.True(match.Session.RunUntil(() => match.Controller.IsMatchRunning, 3));
        Assert.InRange(match.World.Time.Time - openedAt, 2.35, 2.45);
        Assert.Equal(6, match.Screen.listOfPlayers.Distinct().Count());
        // The player's own panel comes at one of the first three places.
        var own = match.Me.playerObj!;
        Assert.InRange(match.Screen.listOfPlayers.IndexOf(own), 0, 2);
        Assert.Equal(TeamRoster.TeamFlagImages().Find(f => f.TeamName == MatchFixture.Team)!.TeamFlagImage,
            match.Controller.Img_MyPlayerTeamFlag!.TextureName);
        Assert.False(UIManager.Instance!.LoadingScreen_!.ActiveSelf);
        Assert.True(UIManager.Instance!.ShotSelectionCircle.ActiveSelf);
        match.Session.Run(FillCirclePartsAndValue.ShowSeconds);
        Assert.Equal(FillCirclePartsAndValue.MatchScale, UIManager.Instance!.ShotSelectionCircle.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_music_is_lowered_for_a_match_and_given_back_when_it_closes()
    {
        using var match = new MatchFixture();
        var music = AudioManager.instance!.audioSource_MainBg;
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
        var shirt = GameManagerCustom.instance!.list_DressMaterials[GameManagerCustom.BattingSide].mat_Dress_Shirt.TextureName;
        Assert.NotNull(shirt);
        Assert.All(match.Session.Scene.Match.Panels[0].Figure.Shirt, part => Assert.Equal(shirt, part.TextureName));
    }

    [Fact]
    public void Opening_switches_the_back_key_off_and_names_the_opponents_on_their_panels()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        Assert.False(match.Stack.isbackAcceptable);
        var opponent = match.Controller.ioPlayerDataList[3];
        var shown = opponent.playerName[(opponent.playerName.IndexOf('-') + 1)..];
        Assert.Equal(shown, opponent.playerObj!.GetComponent<IOPlayerManager>()!.txt_Name!.Value);
        Assert.Equal("Tester", match.Controller.txt_PlayerName!.Value);
    }

    [Theory]
    [InlineData(PlayOptions.T20, "120")]
    [InlineData(PlayOptions.ODI, "300")]
    [InlineData(PlayOptions.T10, "77")]
    [InlineData(PlayOptions.Challenge, "77")]
    public void The_clock_shows_the_format_before_its_first_tick(string format, string shown)
    {
        using var match = new MatchFixture();
        match.Controller.txt_CountDown!.Value = "77";
        match.Open(format);
        Assert.Equal(shown, match.Controller.txt_CountDown!.Value);
        Assert.False(match.Controller.obj_CountDown!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, -20f, 0.94f, 39f)]
    [InlineData(1, 0f, 1f, 0f)]
    public void The_layout_makes_room_for_a_banner_unless_ads_are_removed(int removedAd, float panelsShift, float scale, float stripLift)
    {
        using var match = new MatchFixture(prefs: p => p.SetInt(PrefKeys.RemovedAd, removedAd));
        match.Open(PlayOptions.T20);
        var screen = match.Screen;
        Assert.Equal(screen.playersParentHome + new Vector2(-5f, panelsShift), screen.PlayersParent!.AnchoredPosition);
        Assert.Equal(scale, screen.PlayersParent.LocalScale.X, 3);
        Assert.Equal(screen.lowerBallHome - new Vector2(0f, stripLift), screen.LowerBallParent!.AnchoredPosition);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_sound_button_shows_the_stored_switch(int status, bool on)
    {
        using var match = new MatchFixture(prefs: p => p.SetInt(PrefKeys.Prefs_SoundStatus, status));
        match.Open(PlayOptions.T20);
        var button = match.Screen.Btn_SoundToggle!.Transform;
        Assert.Equal(on, button.Find(IOModeScreen.SoundOnName)!.GameObject.ActiveSelf);
        Assert.Equal(!on, button.Find(IOModeScreen.SoundOffName)!.GameObject.ActiveSelf);

        match.Session.Run(0.6);
        Assert.True(match.Session.Scene.Match.Screen.Btn_SoundToggle!.GetComponent<Boundora.Engine.UI.Button>()!.Click());
        Assert.Equal(on ? 0 : 1, match.Prefs.GetInt(PrefKeys.Prefs_SoundStatus));
        Assert.Equal(!on, button.Find(IOModeScreen.SoundOnName)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_screen_ends_the_match_mode_and_its_timed_steps()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        var c = match.Controller;
        Assert.True(c.IsInvoking(nameof(IOModeController.SetPlayerRank)));
        match.Screen.GameObject.SetActive(false);
        Assert.False(match.Profile.IOMode);
        Assert.False(c.IsInvoking(nameof(IOModeController.SetPlayerRank)));
        Assert.False(c.IsInvoking(nameof(IOModeController.UpdateCountDownText)));
        Assert.False(c.ioPlayerDataList[2].playerObj!.GetComponent<IOPlayerManager>()!.IsInvoking(nameof(IOPlayerManager.AddRunsToPlayer)));
    }
}
