/*
 * Checks the umpire's signal after a credited ball, and that an Out is credited once even when
 * input is open at the time of his check. Both tests label the whole wheel, tap and run frames
 * until Credits holds the ball. The signal is read from the integer parameter of his animator.
 */
using Boundora.Engine.Animation;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Play;
using Boundora.Play.Umpire;
using Boundora.Shell.Input;


namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>The umpire's signal, and the umpire check that must not count a ball twice.</summary>
public sealed class UmpireSignalTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly DeliveryFixture _f = new();

    public void Dispose() => _f.Dispose();

    private int UmpireState => _f.Ui.UmpireHandler.MyAnimator.GetInteger(AnimatorParameters.Umpire);

    [Theory]
    [InlineData("Four", 1)]
    [InlineData("Six", 2)]
    [InlineData("Out", 3)]
    [InlineData("Two", 0)]
    public void A_credited_result_is_signalled_until_the_next_ball_is_offered(string result, int signal)
    {
        _f.OfferBall();
        _f.LabelWheel(result);
        _f.Tap();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 20));
        _f.Session.Tick();
        Assert.Equal(signal, UmpireState);
        // The selection circle coming back marks the next ball, by which time the signal must have
        // been cleared.
        Assert.True(_f.Session.RunUntil(() => _f.Ui.ShotSelectionCircle.ActiveSelf, 5));
        Assert.Equal(0, UmpireState);
    }

    [Fact]
    public void An_umpire_check_that_finds_input_open_credits_the_out_once()
    {
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Out);
        _f.PlaceFieldersOn(-1);
        _f.Tap();
        var release = _f.RunToRelease();
        // Closed across the skip two seconds after the swing, open again long before the check at seven.
        _f.Session.Run(0.7 + 1.9);
        // Input is closed from about 2.6 s to 3.1 s after the release, which spans the moment at
        // 2.7 s, two seconds after the swing at 0.7 s.
        InputGate.DisableInputForDelay(0.5f);
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 10));
        Assert.InRange(_f.Credits[0].At - release, 7 - 2 * Frame, 7 + 2 * Frame);

        // Leaves time for a second credit of the same ball to show up.
        _f.Session.Run(6);
        Assert.Single(_f.Credits);
    }
}
