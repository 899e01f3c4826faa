/*
 * Plays practice balls through a DeliveryFixture and checks which result banners are visible after
 * a ball is credited, once the next one is offered, and after going home. Each test offers a ball,
 * fixes the wheel's result, places the fielders and taps, then runs the session until a credit
 * arrives. Shown turns the eight banners into a list of result names for the assertions.
 */
using Boundora.Engine.Scene;
using Boundora.Game.Tests.Play.Delivery;
using Boundora.Modes.Match;
using Boundora.Play;
using Boundora.Shell.Input;

namespace Boundora.Game.Tests.MetaGame.Practice;

public sealed class PracticeBannerTests : IDisposable
{
    private readonly DeliveryFixture _f = new();

    private ResultBanners Banners => _f.Session.Scene.Practice.Banners;

    [Theory]
    [InlineData(ShotResults.Zero)]
    [InlineData(ShotResults.Two)]
    [InlineData(ShotResults.Four)]
    [InlineData(ShotResults.Out)]
    public void A_credited_ball_shows_its_banner_alone_until_the_next_ball_is_offered(string result)
    {
        _f.OfferBall();
        // The wheel is labelled before the tap, so the credited result is known in advance.
        _f.LabelWheel(result);
        _f.PlaceFieldersOn(-1);
        _f.Tap();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 20), "no ball was credited");
        Assert.Equal(result, _f.Credits[0].Result);

        // Comparing the whole list also fails if a second banner is up.
        Assert.Equal(new[] { result }, Shown());

        // The shot circle becoming active marks the next ball's offer.
        Assert.True(_f.Session.RunUntil(() => _f.Ui.ShotSelectionCircle.ActiveSelf, 5), "no next ball");
        Assert.Empty(Shown());
    }

    [Fact]
    public void Going_home_hides_the_banner()
    {
        _f.OfferBall();
        _f.LabelWheel(ShotResults.Four);
        _f.PlaceFieldersOn(-1);
        _f.Tap();
        Assert.True(_f.Session.RunUntil(() => _f.Credits.Count == 1, 20), "no ball was credited");
        // Home is pressed only once input is open, with the banner still up; otherwise the final
        // empty check would prove nothing.
        Assert.True(_f.Session.RunUntil(() => InputGate.CanInput, 1), "input stayed closed");
        Assert.NotEmpty(Shown());

        _f.Session.Scene.Practice.ButtonHome();

        Assert.Empty(Shown());
    }

    private List<string> Shown()
    {
        var shown = new List<string>();
        foreach (var (result, banner) in new (string, GameObject?)[]
        {
            (ShotResults.Zero, Banners.Zero), (ShotResults.One, Banners.One), (ShotResults.Two, Banners.Two),
            (ShotResults.Three, Banners.Three), (ShotResults.Four, Banners.Four), (ShotResults.Six, Banners.Six),
            (ShotResults.Extra, Banners.Extra), (ShotResults.Out, Banners.Out),
        })
        {
            // A missing banner fails here instead of passing as hidden.
            Assert.NotNull(banner);
            // ActiveInHierarchy also counts a banner under an inactive parent as hidden.
            if (banner.ActiveInHierarchy) shown.Add(result);
        }
        return shown;
    }

    public void Dispose() => _f.Dispose();
}
