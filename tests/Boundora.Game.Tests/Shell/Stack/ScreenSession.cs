using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Services;
using Boundora.Engine;
using Boundora.Engine.Audio;
using Boundora.Engine.Input;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Resources;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.Shell.Audio;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Shell.Stack;

/// <summary>
/// The whole scene headless at 60 frames a second. A returning player ("AUS-Mia") unless the first run is asked for,
/// so the home screen is the only screen open when a test begins.
/// </summary>
internal sealed class ScreenSession : IDisposable
{
    private readonly TestScene _scene;

    public ScreenSession(bool firstRun = false, int seed = 3)
    {
        _scene = new TestScene(Prefs) { Seed = seed, FrameSeconds = TestScene.WindowFrameSeconds };
        if (!firstRun) _scene.ReturningPlayer("AUS", "AUS-Mia").TodaysRewardTaken();
        _scene.Start();
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public MemoryGameLog Log => _scene.Log;
    public Boundora.Core.Services.RecordingAnalyticsService Analytics => _scene.Analytics;
    public HeadlessSession Session => _scene.Session;
    public World World => Session.World;
    public ScreenStack Stack => ScreenStack.Instance;
    public GameObject Home => Session.Scene.Home.MainBG;
    public RectTransform Canvas => Session.Scene.Home.Canvas.RectTransform!;
    public GameObject? Top => Stack.PeekScreen();
    public string? TopName => Top?.Name;

    /// <summary>How many times the button sound has been played so far.</summary>
    public int ButtonSounds
    {
        get
        {
            var count = 0;
            foreach (var channel in ((SilentAudioBackend)World.Audio).Channels)
                foreach (var (clip, _) in channel.OneShots)
                    if (clip == SoundClipNames.ButtonPress) count++;
            return count;
        }
    }

    /// <summary>Every check the home screen runs when it shows again finds nothing to open.</summary>
    public void QuietHomeChecks()
    {
        var prefs = World.Preferences;
        for (var power = 1; power <= 5; power++) prefs.SetInt(PrefKeys.PowerUnlocked(power), 1);
        prefs.SetInt(PrefKeys.AllItemsUnlocked, 1);
        prefs.SetInt(PrefKeys.RateIsDone, 1);
    }

    /// <summary>The app at version 1.0, whose latest version a test sets.</summary>
    public FixedVersionInfo Version => _scene.Version;

    /// <summary>The window's full-screen switch the game is handed.</summary>
    public RecordingDisplayMode Display => _scene.Display;

    /// <summary>Starts the game again on the same preferences, as a new launch would.</summary>
    public void Relaunch() => _scene.Start();

    /// <summary>A relaunch whose window opens windowed, whatever the last one was.</summary>
    public void RelaunchInNewWindow()
    {
        _scene.NewWindow();
        _scene.Start();
    }

    /// <summary>The back rule as a screen's button calls it, then the frame ends (destruction happens there).</summary>
    public void Back()
    {
        Stack.OnBackButtonPressed(false);
        Session.Tick();
    }

    /// <summary>The device back key, through the input gate.</summary>
    public void PressBackKey()
    {
        World.Input.BackPressed = true;
        Session.Tick();
    }

    public GameObject Open(string name)
    {
        var screen = Stack.SpawnUIScreen(name, false, true);
        Assert.NotNull(screen);
        Session.Tick();
        return screen;
    }

    /// <summary>A bare screen under the canvas, pushed as the stack pushes a packaged one.</summary>
    public GameObject PushBare(string name)
    {
        var screen = new GameObject(name, World, isUi: true);
        screen.Transform.SetParent(Canvas);
        Stack.PushScreen(screen);
        return screen;
    }

    /// <summary>A stand-in packaged screen of that name, so a test sees it open without its real content.</summary>
    public void StandIn(string name) => World.Resources.RegisterPrefab(name, w => new GameObject(name, w, isUi: true));

    /// <summary>A pre-spawned full screen under the canvas standing in for the match screen.</summary>
    public GameObject StandInFullScreen(string name = "StandInMatch")
    {
        var screen = new GameObject(name, World, isUi: true);
        screen.Transform.SetParent(Canvas);
        screen.SetActive(false);
        Stack.PrespawnedScreens.Add(new PrespawnedScreen { ScreenObject = screen, IsScreen = true });
        return screen;
    }

    public void Dispose() => _scene.Dispose();
}
