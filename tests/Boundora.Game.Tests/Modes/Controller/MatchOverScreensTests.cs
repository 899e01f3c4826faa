/*
 * Plays matches in a headless game to check how the match screen shares the screen stack with the
 * home screen and the challenge list. Three tests start a match, zero its clock so that the
 * completion screen comes up, then press back and tick once before looking at what shows. The
 * fourth taps under a running match and uses OpenedCount to show from the log that no screen
 * opened.
 */
using Boundora.Content.Screens;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>The match screen covers the screens it was opened over: none shows or answers under it, and they come back after it.</summary>
public sealed class MatchOverScreensTests
{
    private const string OdiButtonPath = "UICanvas/MainBG/Content/HomeButtons/PlayButtons/Btn-ODI";

    [Fact]
    public void A_challenge_match_hides_the_list_and_the_home_screen_and_both_return_after_it()
    {
        using var match = new MatchFixture();
        var list = match.StartChallenge().GameObject;
        var home = match.Session.Scene.Home.MainBG;

        Assert.False(home.ActiveSelf, "the home screen shows under the match");
        Assert.False(list.ActiveSelf, "the challenge list shows under the match");

        // Zeroing the clock skips the wait for the countdown. The 30 is only a ceiling: the run
        // stops as soon as the completion screen is on top.
        match.Controller.Clock.SecondsLeft = 0;
        Assert.True(match.Session.RunUntil(() => match.Stack.PeekScreen() is { Name: ScreenNames.IoModeCompleteScreen }, 30), "the match never ended");
        match.Stack.OnBackButtonPressed(false);
        match.Session.Tick();

        Assert.Same(list, match.Stack.PeekScreen());
        Assert.True(list.ActiveSelf && home.ActiveSelf);
        Assert.Equal("", match.Profile.PlayOptionSelected);
    }

    [Fact]
    public void The_next_level_from_the_list_after_a_challenge_is_a_challenge_again()
    {
        using var match = new MatchFixture();
        var list = match.StartChallenge();
        match.Controller.Clock.SecondsLeft = 0;
        Assert.True(match.Session.RunUntil(() => match.Stack.PeekScreen() is { Name: ScreenNames.IoModeCompleteScreen }, 30), "the match never ended");
        match.Stack.OnBackButtonPressed(false);
        match.Session.Tick();

        // The same list object that was opened before the match is pressed, so the format must be
        // chosen anew by the press itself.
        list.OnChallengePlayButtonPressed(1);
        match.Session.Tick();

        Assert.Equal(PlayOptions.Challenge, match.Profile.PlayOptionSelected);
        Assert.Equal("CHALLENGE", match.Screen.FormatText!.Value);
    }

    [Fact]
    public void A_tap_where_the_hidden_home_screen_has_a_play_button_leaves_the_challenge_alone()
    {
        using var match = new MatchFixture();
        // The play buttons show a few seconds after the home screen does.
        Assert.True(match.Session.RunUntil(() => match.Log.Contains("Play buttons shown."), 10));
        match.StartChallenge();
        // The hidden button must still exist in the world, or the tap below would hit nothing and
        // prove nothing.
        Assert.NotNull(UiQuery.Find(match.World, OdiButtonPath));
        // Counted after the challenge has opened, so only a screen opened by the tap can change
        // the number.
        var opened = OpenedCount(match);

        UiQuery.Tap(match.World, OdiButtonPath);
        match.Session.Run(0.5);

        Assert.Equal(PlayOptions.Challenge, match.Profile.PlayOptionSelected);
        Assert.Equal(opened, OpenedCount(match));
    }

    [Fact]
    public void The_home_view_comes_back_with_the_home_screen_after_a_match()
    {
        using var match = new MatchFixture();
        var camera = match.World.Cameras[0].Transform;
        // Position and rotation are kept as values before the match, to compare with the same
        // camera afterwards.
        var home = (camera.Position, camera.Rotation);
        match.Start(PlayOptions.T10);
        match.Controller.Clock.SecondsLeft = 0;
        Assert.True(match.Session.RunUntil(() => match.Stack.PeekScreen() is { Name: ScreenNames.IoModeCompleteScreen }, 30), "the match never ended");
        // The last ball's umpire signal, as a four, a six, a wicket or an extra ends.
        DeliveryCycle.Instance!.Cameras.FaceUmpire(inMatch: true);
        // Without this check the last comparison would also hold for a camera that had not moved.
        Assert.NotEqual(home, (camera.Position, camera.Rotation));

        match.Stack.OnBackButtonPressed(false);
        match.Session.Tick();

        Assert.True(match.Session.Scene.Home.MainBG.ActiveSelf);
        Assert.Equal(home, (camera.Position, camera.Rotation));
    }

    private static int OpenedCount(MatchFixture match)
    {
        var count = 0;
        foreach (var (_, line) in match.Log.Lines)
            if (line.StartsWith("Screen opened: ", StringComparison.Ordinal)) count++;
        return count;
    }
}
