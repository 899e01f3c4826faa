using Boundora.Content.Ads;
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.MetaGame.Ads;
using Boundora.MetaGame.Home;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Ads;

/// <summary>A returning player on the home screen with the house ads, at 60 frames a second.</summary>
internal sealed class AdFixture : IDisposable
{
    private readonly TestScene _scene;

    public AdFixture(Action<MemoryPreferenceStore>? before = null)
    {
        _scene = new TestScene(Prefs) { Seed = 5, FrameSeconds = TestScene.WindowFrameSeconds, AdProvider = AdProviders.House }
            .ReturningPlayer("IND", "IND-Sam").WeeksRewardsTaken();
        before?.Invoke(Prefs);
        _scene.Start();
        // The first reel loads a moment after start-up; the play buttons wait four seconds.
        Session.Run(4.5);
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public HeadlessSession Session => _scene.Session;
    public MemoryGameLog Log => _scene.Log;
    public Boundora.Core.Services.RecordingAnalyticsService Analytics => _scene.Analytics;
    public World World => Session.World;
    public HomeScreen Home => Session.Scene.HomeScreen;
    public AdController Ads => AdController.Instance!;
    public HouseAdProvider House => (HouseAdProvider)Ads.Provider;
    public GameObject? Top => ScreenStack.Instance.PeekScreen();
    public int PlayerScore => MatchController.Instance!.Racers[0].PlayerScore;

    public void Click(string path)
    {
        Assert.True(UiQuery.Click(World, "UICanvas/" + path), $"'{path}' could not be clicked");
        Session.Tick();
    }

    /// <summary>Lets the reel that shows run to its end.</summary>
    public void WatchToTheEnd() => Assert.True(Session.RunUntil(() => !House.IsShowingAd, HouseAdProvider.VideoSeconds + 1));

    public void Dispose() => _scene.Dispose();
}
