/*
 * Drives the world's pause signal, which stands for losing and regaining focus, and checks the
 * screen stack and the match countdown. One test does so with play running, the other at home with
 * no match started.
 */
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;


namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>The window losing focus pauses a match, and only a match.</summary>
public sealed class FocusPauseTests
{
    [Fact]
    public void Losing_focus_in_a_match_opens_the_pause_once_and_holds_the_clock()
    {
        using var match = new MatchFixture();
        match.Start(PlayOptions.T20);
        match.Session.Run(2);
        var clock = match.Controller.CountDownTime;

        // Focus is lost, regained and lost again. Regaining it does not close the pause screen, so
        // the second loss must not stack another one on top.
        match.World.SetApplicationPaused(true);
        match.World.SetApplicationPaused(false);
        match.World.SetApplicationPaused(true);
        match.Session.Run(5);

        Assert.Equal(ScreenNames.PauseGameScreen, match.Stack.PeekScreen()!.Name);
        Assert.Single(match.Stack.GameWindowStack, s => s.Name == ScreenNames.PauseGameScreen);
        Assert.Equal(clock, match.Controller.CountDownTime);

        // Back resumes even though the match does not take the back key.
        match.Stack.OnBackButtonPressed(false);
        // Play is not expected back at once, so time is run before the check. The countdown falls
        // as it runs, so a smaller value shows that it is moving again.
        match.Session.Run(2.1);
        Assert.Equal(ScreenNames.IOModeScreen, match.Stack.PeekScreen()!.Name);
        Assert.True(match.Controller.CountDownTime < clock);
    }

    [Fact]
    public void Losing_focus_at_home_opens_nothing()
    {
        using var match = new MatchFixture();
        match.Session.Run(0.5);
        match.World.SetApplicationPaused(true);
        match.Session.Tick();
        Assert.Equal(ScreenNames.MainBG, match.Stack.PeekScreen()!.Name);
    }
}
