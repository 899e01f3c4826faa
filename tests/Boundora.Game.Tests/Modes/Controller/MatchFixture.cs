using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Core.Records;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Game.Headless;
using Boundora.Modes.Challenge;
using Boundora.Modes.Match;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.Modes.Controller;

/// <summary>
/// The whole scene headless at 60 frames a second with a returning player of team "IND" at home. A test opens the
/// match screen for a format as the home screen's play button does, then drives the controller directly.
/// </summary>
internal sealed class MatchFixture : IDisposable
{
    public const string PlayerName = "IND-Tester";
    public const string Team = "IND";
    private readonly TestScene _scene;

    public MatchFixture(int seed = 9, Action<MemoryPreferenceStore>? prefs = null)
    {
        _scene = new TestScene(Prefs) { Seed = seed, FrameSeconds = TestScene.WindowFrameSeconds }.ReturningPlayer(Team, PlayerName).TodaysRewardTaken();
        prefs?.Invoke(Prefs);
        _scene.Start();
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public MemoryGameLog Log => _scene.Log;
    public HeadlessSession Session => _scene.Session;
    public World World => Session.World;
    public MatchController Controller => MatchController.Instance!;
    public MatchScreen Screen => Session.Scene.Match.Screen;
    public UserProfile Profile => UserProfile.Instance;
    public ScreenStack Stack => ScreenStack.Instance;
    public Racer Me => Controller.Racers[0];

    /// <summary>The player's team's batting order.</summary>
    public List<string> Batsmen => Profile.TeamBatsmen.Find(t => t.TeamName == Team)!.Playernames;

    public int UserRank
    {
        set => World.GetStatics<ProfileWorldState>().Medal.Rank = value;
    }

    public int LifetimeRuns => Prefs.GetInt(PrefKeys.PrefsPlayerStatesTotalRun);

    /// <summary>Opens the match screen for a format; the players are named at once, the panels come in over 2.4 s.</summary>
    public void Open(string format)
    {
        Profile.PlayOptionSelected = format;
        Profile.IsInMatch = true;
        Assert.NotNull(Stack.SpawnUIScreen(ScreenNames.IOModeScreen, false, true));
    }

    /// <summary>Opens the match screen and runs until play has started.</summary>
    public void Start(string format)
    {
        Open(format);
        Assert.True(Session.RunUntil(() => Controller.IsMatchRunning, 5), "play never started");
    }

    /// <summary>Opens the challenge list and plays its first level, as the player would, and runs until play has started.</summary>
    public ChallengeLadderScreen StartChallenge()
    {
        var list = Stack.SpawnUIScreen(ScreenNames.ChallengeModeScreen, false, true)!.GetComponent<ChallengeLadderScreen>()!;
        Profile.PlayOptionSelected = PlayOptions.Challenge;
        Profile.IsInMatch = true;
        Session.Tick();
        list.OnChallengePlayButtonPressed(1);
        Assert.True(Session.RunUntil(() => Controller.IsMatchRunning, 5), "play never started");
        return list;
    }

    /// <summary>Deliveries as the wheel credits them: a number of runs, "x" and runs for an extra, "W" for a wicket.</summary>
    public void Play(string deliveries)
    {
        foreach (var ball in deliveries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ball == "W") Controller.AddWicket();
            else if (ball[0] == 'x') Controller.AddRuns(int.Parse(ball[1..]), isExtra: true);
            else Controller.AddRuns(int.Parse(ball), isExtra: false);
        }
    }

    public static string TextOf(GameObject obj, string child) => obj.Transform.Find(child)!.GameObject.GetComponent<Text>()!.Value;

    public void Dispose() => _scene.Dispose();
}
