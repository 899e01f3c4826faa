using Boundora.Core.Profile;
using Boundora.Core.Services;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.MetaGame.Home;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Home;

/// <summary>
/// The whole scene headless at 60 frames a second for a returning player (team chosen, this week's rewards taken), so
/// nothing but the home screen's own popups opens over it.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    private readonly TestScene _scene;

    public HomeFixture(Action<MemoryPreferenceStore>? before = null)
    {
        _scene = new TestScene(Prefs) { Seed = 5, FrameSeconds = TestScene.WindowFrameSeconds }.ReturningPlayer("IND", "IND-Sam").WeeksRewardsTaken();
        before?.Invoke(Prefs);
        _scene.Start();
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public HeadlessSession Session => _scene.Session;
    public World World => Session.World;
    public HomeScreen Home => Session.Scene.HomeScreen;
    public UserProfile Profile => Session.Scene.Profile;
    public ScreenStack Stack => ScreenStack.Instance;
    public RecordingAnalyticsService Analytics => _scene.Analytics;
    public GameObject? Top => Stack.PeekScreen();

    /// <summary>What the stack does when a match ends: the home screen is hidden and shown again.</summary>
    public void ShowHomeAgain()
    {
        Home.GameObject.SetActive(false);
        Home.GameObject.SetActive(true);
        Session.Tick();
    }

    /// <summary>Clicks a button of the top screen by its path below the screen, and lets the frame end.</summary>
    public void Click(string pathBelowTop)
    {
        Assert.True(UiQuery.Click(World, "UICanvas/" + Top!.Name + "/" + pathBelowTop), $"'{pathBelowTop}' could not be clicked");
        Session.Tick();
    }

    public T TopScreen<T>(string name) where T : class
    {
        Assert.Equal(name, Top?.Name);
        return Top!.GetComponent<T>()!;
    }

    public void Dispose() => _scene.Dispose();
}
