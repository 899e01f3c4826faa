/*
 * Checks the loading overlay's animated dots, first as a plain text step and then on the live
 * overlay. The live test switches the overlay on over another popup, samples its text between
 * steps and switches it off again.
 */
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Game.Tests.Shell.Stack;
using Boundora.MetaGame.Popups;
using Boundora.Play;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Popups;

public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData("", ".")]
    [InlineData(".", "..")]
    [InlineData("..", "...")]
    [InlineData("...", "")]
    [InlineData("Wait", "Wait")]
    [InlineData("....", "....")]
    public void The_dots_count_up_and_start_again_and_other_text_is_left(string now, string next) =>
        Assert.Equal(next, LoadingScreen.NextDots(now));

    [Fact]
    public void The_overlay_moves_in_front_and_steps_its_dots_every_half_second_starting_half_a_second_later()
    {
        using var s = new ScreenSession();
        var overlay = DeliveryCycle.Instance!.LoadingScreen!;
        var dots = overlay.GetComponent<LoadingScreen>()!.DotText!;
        s.Open(ScreenNames.NoInternetAvailable);

        overlay.SetActive(true);
        // The popup opened above was in front until now, so activation must have moved the overlay
        // to last place.
        Assert.Equal(overlay.Transform.Parent!.ChildCount - 1, overlay.Transform.GetSiblingIndex());

        var seen = new List<string>();
        for (var step = 0; step < 5; step++)
        {
            // Samples just before each half-second step, at 0.45, 0.95, 1.45, 1.95 and 2.45
            // seconds, so rounding of frame times cannot blur which text is due.
            s.Session.Run(0.45);
            seen.Add(dots.Value);
            s.Session.Run(0.05);
        }
        Assert.Equal(["", ".", "..", "...", ""], seen);

        overlay.SetActive(false);
        var stopped = dots.Value;
        // Long enough for three more steps, had the dots kept running.
        s.Session.Run(1.5);
        Assert.Equal(stopped, dots.Value);
    }
}
