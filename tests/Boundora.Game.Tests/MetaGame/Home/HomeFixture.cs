using Boundora.Core;
using Boundora.Core.Profile;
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
    public const string Key = "Bndr4TestKeyOnly0123456789abcdXY";
    private readonly string _folder = Directory.CreateTempSubdirectory("boundora-home-").FullName;

    public HomeFixture(Action<MemoryPreferenceStore>? before = null)
    {
        Prefs.SetString(PrefKeys.PlayerName, "IND-Sam");
        Prefs.SetString(PrefKeys.PlayerTeam, "IND");
        Prefs.SetInt(PrefKeys.StartingDaySet, 1);
        for (var day = 1; day <= 7; day++) Prefs.SetInt(PrefKeys.DayRewardCollected(day), 1);
        before?.Invoke(Prefs);
        Session = new HeadlessSession(5, _folder, Key, Prefs, frameSeconds: 1.0 / 60.0);
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public HeadlessSession Session { get; }
    public World World => Session.World;
    public HomeScreen Home => Session.Scene.HomeScreen;
    public UserProfile Profile => Session.Scene.Profile;
    public ScreenStack Stack => ScreenStack.Instance;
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

    public void Dispose()
    {
        Session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
