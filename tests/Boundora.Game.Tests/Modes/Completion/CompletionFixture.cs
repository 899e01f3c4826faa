using Boundora.Content.Screens;
using Boundora.Content.Wheel;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Input;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Match;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Modes.Completion;

/// <summary>
/// The whole scene headless at 60 frames a second with a returning player at home, the match screen on the stack
/// (not started) and the controller's six records as a test sets them, so an end screen opens over it as after a match.
/// </summary>
internal sealed class CompletionFixture : IDisposable
{
    public const string PlayerName = "IND-Tester";
    private readonly TestScene _scene;

    public CompletionFixture(int seed = 3)
    {
        _scene = new TestScene(Prefs) { Seed = seed, FrameSeconds = TestScene.WindowFrameSeconds }.ReturningPlayer("IND", PlayerName).TodaysRewardTaken();
        _scene.Start();
        Assert.Same(Session.Scene.Home.MainBG, Stack.PeekScreen());
    }

    public RecordingPreferenceStore Prefs { get; } = new();
    public HeadlessSession Session => _scene.Session;
    public World World => Session.World;
    public ScreenStack Stack => ScreenStack.Instance;
    public MatchController Controller => MatchController.Instance!;
    public UserProfile Profile => UserProfile.Instance;
    public GameObject MatchScreen => Session.Scene.Match.Screen.GameObject;

    /// <summary>The format and the six scores (the player's first) of the match that has just ended.</summary>
    public void EndMatch(string format, params int[] scores)
    {
        Profile.PlayOptionSelected = format;
        Controller.Racers.Clear();
        string[] opponents = ["AUS-Jack Pemberton", "ENG-Toby Crane", "PAK-Saad Mirza", "SA-Ethan Naidoo", "NZ-Callum Reid"];
        for (var i = 0; i < scores.Length; i++)
            Controller.Racers.Add(new Racer { PlayerName = i == 0 ? PlayerName : opponents[i - 1], PlayerScore = scores[i] });
        // The match's balls showed the wheel, which is how its speed bounds become known.
        var wheel = Session.Scene.Play.Wheel;
        wheel.Hud.SetActive(true);
        wheel.ShotSelectionCircle.SetActive(true);
        wheel.ShotSelectionCircle.SetActive(false);
        wheel.Hud.SetActive(false);
        RunUntilInputOpen();
        Stack.PushScreen(MatchScreen);
        Stack.IsBackAccepted = false;
    }

    public GameObject Open(string screenName)
    {
        var screen = Stack.SpawnUIScreen(screenName, false, true);
        Assert.NotNull(screen);
        return screen;
    }

    public static GameObject Part(GameObject screen, string path) =>
        screen.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"No '{path}' in {screen.Name}.");

    public static string TextOf(GameObject screen, string path) => Part(screen, path).GetComponent<Text>()!.Value;

    public static void Click(GameObject screen, string path) => Part(screen, path).GetComponent<Button>()!.Click();

    /// <summary>Runs until input is open again after the coins.</summary>
    public void RunUntilInputOpen() => Assert.True(Session.RunUntil(() => Boundora.Shell.Input.InputGate.CanInput, 10), "input never opened");

    public void PressBack()
    {
        World.Input.BackPressed = true;
        Session.Tick();
    }

    public void Dispose() => _scene.Dispose();
}

/// <summary>An in-memory store that lists every key written while it records.</summary>
internal sealed class RecordingPreferenceStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public bool Recording { get; set; }
    public List<string> Written { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (Recording) Written.Add(key);
        _inner.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        if (Recording) Written.Add(key);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key)
    {
        if (Recording) Written.Add(key);
        _inner.DeleteKey(key);
    }

    public void Save() => _inner.Save();

    public void Dispose() => _inner.Dispose();
}
