/*
 * Checks that the pause popup stops game time and hands it back correctly, and that losing focus
 * opens it during a match. Each test works on the world's time scale through Scale and on the
 * stack of a fresh ScreenSession. While the popup is open the scale is held at zero, and on
 * closing it returns to the value found or to one set meanwhile.
 */
using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Shell.Stack;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Popups;

public sealed class PauseGameScreenTests : IDisposable
{
    private readonly ScreenSession _s = new();

    public void Dispose() => _s.Dispose();

    private float Scale
    {
        get => _s.World.Time.TimeScale;
        set => _s.World.Time.TimeScale = value;
    }

    [Theory]
    [InlineData("key")]
    [InlineData(CommonPopups.ResumeButtonName)]
    [InlineData(CommonPopups.CloseButtonName)]
    public void The_pause_holds_time_and_closes_during_a_match_giving_back_the_slow_motion_it_found(string how)
    {
        Scale = 0.2f;
        // Back is refused, as during a match, yet the pause must still close by the key. The flag
        // must stay false afterwards.
        _s.Stack.IsBackAccepted = false;
        var pause = _s.Open(ScreenNames.PauseGameScreen);
        _s.Session.Run(0.5);
        Assert.Equal(0f, Scale);

        if (how == "key") _s.PressBackKey();
        else
        {
            // The resume button sits in the button row, while the close button is directly under
            // the main content.
            var path = how == CommonPopups.ResumeButtonName ? "MainContent/Buttons/" + how : "MainContent/" + how;
            Assert.True(UiQuery.Click(_s.World, "UICanvas/" + ScreenNames.PauseGameScreen + "/" + path));
            _s.Session.Tick();
        }

        Assert.True(pause.IsDestroyed);
        Assert.Same(_s.Home, _s.Top);
        Assert.Equal(0.2f, Scale);
        Assert.False(_s.Stack.IsBackAccepted);
        // The buttons sound; the key, like every back on this popup, closes it quietly.
        Assert.Equal(how == "key" ? 0 : 1, _s.ButtonSounds);
    }

    [Fact]
    public void A_time_scale_the_game_sets_while_paused_waits_until_the_pause_ends()
    {
        Scale = 0.2f;
        _s.Open(ScreenNames.PauseGameScreen);

        // The slow motion's own end, as the delivered ball sets it on reaching the batsman.
        Scale = 1f;
        _s.Session.Tick();
        // The 1 set by the game is held back, and zero applies again after the frame.
        Assert.Equal(0f, Scale);

        _s.Back();
        // The value set during the pause wins over the 0.2 found when it opened.
        Assert.Equal(1f, Scale);
    }

    [Fact]
    public void Losing_focus_during_a_match_opens_one_pause_and_outside_a_match_none()
    {
        // Outside a match first: the home screen has to stay on top.
        _s.World.SetApplicationPaused(true);
        _s.Session.Tick();
        Assert.Same(_s.Home, _s.Top);
        _s.World.SetApplicationPaused(false);

        Boundora.Core.Profile.UserProfile.Instance.IsInMatch = true;
        _s.World.SetApplicationPaused(true);
        _s.World.SetApplicationPaused(false);
        // Focus is lost a second time while the pause is open, which must not stack another one:
        // the count of 2 is the home screen and a single pause.
        _s.World.SetApplicationPaused(true);
        _s.Session.Tick();

        Assert.Equal(ScreenNames.PauseGameScreen, _s.TopName);
        Assert.Equal(2, _s.Stack.GameWindowStack.Count);
        Assert.Equal(0f, Scale);
    }
}
