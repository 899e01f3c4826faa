/*
 * Tests the two screens that can end a match without the result screen: the all-out screen, and
 * the question that the back key raises during a Test match. The fixture ends or sets up a match,
 * the screen is opened or Back is pressed, a button is clicked, and a tick lets the closed screen
 * be destroyed before the stack is checked. No and Close return to the match screen, while Yes
 * saves the match and goes home.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;
using static Boundora.Game.Tests.Modes.Completion.CompletionFixture;


namespace Boundora.Game.Tests.Modes.Completion;

public sealed class MatchEndPopupTests
{
    [Fact]
    public void The_all_out_screen_counts_nothing_and_ok_goes_home()
    {
        using var f = new CompletionFixture();
        f.EndMatch(PlayOptions.T20, 40, 55, 20, 45, 10, 5);
        // Stored beforehand so that the last check can show that this screen leaves a saved Test
        // match alone.
        f.Prefs.SetInt(PrefKeys.IsTestMatchProgressSaved, 1);
        var coins = UserProfile.CoinBalance;
        // Recording starts after the set-up, so Written holds what the screen itself stores. The
        // half second run afterwards also catches writes that come a few frames late.
        f.Prefs.Recording = true;
        var screen = f.Open(ScreenNames.IOModeEliminatedScreen);
        f.Session.Run(0.5);

        Assert.Empty(f.Prefs.Written);
        Assert.True(f.Stack.IsBackAccepted);
        Click(screen, "MainContent/Buttons/Btn-OK");
        f.Session.Tick();

        Assert.True(screen.IsDestroyed);
        Assert.Same(f.Session.Scene.Home.MainBG, f.Stack.PeekScreen());
        Assert.Equal(coins, UserProfile.CoinBalance);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.TotalGameCompleted));
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
    }

    [Fact]
    public void Back_during_a_test_asks_first_and_no_plays_on()
    {
        using var f = new CompletionFixture();
        f.EndMatch(PlayOptions.Test, 40, 55, 20, 45, 10, 5);
        // Both flags start as true, the opposite of what is expected later: pressing Back must
        // clear the confirmation, and No must clear the stop.
        f.Stack.IsLeaveTestConfirmed = true;
        f.Controller.IsTestModeStopsBetween = true;
        f.PressBack();

        var popup = f.Stack.PeekScreen()!;
        Assert.Equal(ScreenNames.QuitTestMode, popup.Name);
        Assert.True(f.Stack.IsBackAccepted);
        Assert.False(f.Stack.IsLeaveTestConfirmed);
        Click(popup, "MainContent/Buttons/Btn-No");
        f.Session.Tick();

        Assert.True(popup.IsDestroyed);
        Assert.Same(f.MatchScreen, f.Stack.PeekScreen());
        Assert.False(f.Controller.IsTestModeStopsBetween);
        // The question accepts the back key, but the match does not, so the setting has to return
        // to false when play goes on.
        Assert.False(f.Stack.IsBackAccepted);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
    }

    [Fact]
    public void Closing_the_question_plays_on_like_no()
    {
        using var f = new CompletionFixture();
        f.EndMatch(PlayOptions.Test, 40, 55, 20, 45, 10, 5);
        var popup = AskToLeave(f);
        Click(popup, "MainContent/Btn-Close");
        f.Session.Tick();

        Assert.True(popup.IsDestroyed);
        Assert.Same(f.MatchScreen, f.Stack.PeekScreen());
    }

    [Fact]
    public void Yes_saves_the_test_and_goes_home()
    {
        using var f = new CompletionFixture();
        f.EndMatch(PlayOptions.Test, 40, 55, 20, 45, 10, 5);
        var popup = AskToLeave(f);
        Click(popup, "MainContent/Buttons/Btn-Yes");
        f.Session.Tick();

        // Yes leaves both flags on, where No clears them. In the saved data index 0 is the player
        // and index 1 the first opponent, with 55.
        Assert.True(f.Stack.IsLeaveTestConfirmed);
        Assert.True(f.Controller.IsTestModeStopsBetween);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.IsTestMatchProgressSaved));
        Assert.Equal(CompletionFixture.PlayerName, f.Prefs.GetString(PrefKeys.SavedPlayerName(0)));
        Assert.Equal(55, f.Prefs.GetInt(PrefKeys.SavedPlayerScore(1)));
        Assert.True(popup.IsDestroyed);
        Assert.Same(f.Session.Scene.Home.MainBG, f.Stack.PeekScreen());
    }

    private static Boundora.Engine.Scene.GameObject AskToLeave(CompletionFixture f)
    {
        f.PressBack();
        var popup = f.Stack.PeekScreen()!;
        Assert.Equal(ScreenNames.QuitTestMode, popup.Name);
        return popup;
    }
}
