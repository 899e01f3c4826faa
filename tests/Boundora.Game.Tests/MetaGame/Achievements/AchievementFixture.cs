using Boundora.Content.Screens;
using Boundora.Core;
using Boundora.Core.Profile;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Game.Headless;
using Boundora.MetaGame.Achievements;
using Boundora.MetaGame.Home;
using Boundora.Shell.Navigation;

namespace Boundora.Game.Tests.MetaGame.Achievements;

/// <summary>A returning player at 60 frames a second with the achievements given completed, and the home screen's side button to open them.</summary>
internal sealed class AchievementFixture : IDisposable
{
    private readonly TestScene _scene;

    public AchievementFixture(int coins = 500, params int[] completed)
    {
        _scene = new TestScene(Prefs) { Seed = 7, FrameSeconds = TestScene.WindowFrameSeconds }.ReturningPlayer("IND", "IND-Asha").WeeksRewardsTaken();
        foreach (var id in completed) Prefs.SetInt(PrefKeys.AchievementCompleted(id), 1);
        _scene.Start();
        Session.Run(4.1);
        UserProfile.SetDirectCoins(coins);
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public HeadlessSession Session => _scene.Session;
    public HomeScreen Home => Session.Scene.HomeScreen;
    public UserProfile Profile => Session.Scene.Profile;
    public GameObject? Top => ScreenStack.Instance.PeekScreen();
    public AchievementScreen? Screen => Find<AchievementScreen>();
    public AchievementCollectScreen? Collect => Top?.GetComponent<AchievementCollectScreen>();
    public static int Coins => UserProfile.Instance.GetCoinCount();

    public static int Reward(int id) => AchievementList.All[id - 1].Reward;

    public bool IsCollected(int id) => Prefs.GetInt(PrefKeys.AchievementCollected(id)) != 0;

    /// <summary>The home screen's achievements button, as a click would press it.</summary>
    public AchievementScreen Open()
    {
        Home.OnAchievementButtonPressed();
        Session.Tick();
        Assert.Equal(ScreenNames.AchievementScreen, Top?.Name);
        return Screen!;
    }

    /// <summary>What the stack does when a match ends: the home screen is hidden and shown again, and its checks run.</summary>
    public void ShowHomeAgain()
    {
        Home.GameObject.SetActive(false);
        Home.GameObject.SetActive(true);
        Session.Tick();
    }

    /// <summary>A relaunch on the same data folder and preferences, as after the game was stopped.</summary>
    public void Relaunch()
    {
        _scene.Start();
        Session.Tick();
    }

    public T? Find<T>() where T : Component
    {
        foreach (var screen in ScreenStack.Instance.GameWindowStack)
            if (screen.GetComponent<T>() is { } found) return found;
        return null;
    }

    public void Dispose() => _scene.Dispose();
}
