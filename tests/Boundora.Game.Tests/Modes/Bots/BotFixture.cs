using Boundora.Content.Screens;
using Boundora.Content.Teams;
using Boundora.Engine;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Game.Headless;
using Boundora.Modes.Match;

namespace Boundora.Game.Tests.Modes.Bots;

/// <summary>
/// The whole scene headless at 60 frames a second, with six race panels on the canvas and the match controller's six
/// records set up here: the player's at index 0, the opponents' after it, each pointing at its panel.
/// </summary>
internal sealed class BotFixture : IDisposable
{
    private readonly TestScene _scene;

    public BotFixture(int seed = 11)
    {
        _scene = new TestScene(Prefs) { Seed = seed, FrameSeconds = TestScene.WindowFrameSeconds };
        _scene.Start();
        var column = new GameObject("TestRace", World, isUi: true).RectTransform!;
        column.SetParent(Session.Scene.Home.Canvas.RectTransform!);
        column.Stretch();
        string[] names = { "IND-You", "AUS-Liam", "ENG-Oliver", "XXX-Nobody", "SL-Kasun", "WI-Marlon" };
        var records = new List<Racer>();
        for (var i = 0; i < names.Length; i++)
        {
            var panel = RacePanelBuilder.Build(column, "Player-" + i, i);
            Panels.Add(panel);
            records.Add(new Racer { PlayerObj = panel.Root, PlayerName = names[i] });
        }
        Controller.Racers = records;
        Controller.TeamFlagImages = TeamRoster.TeamFlagImages();
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public HeadlessSession Session => _scene.Session;
    public World World => Session.World;
    public MatchController Controller => MatchController.Instance!;
    public List<RacePanel> Panels { get; } = new();
    public double Now => World.Time.Time;

    public OpponentRacer Opponent(int index) => Panels[index].Opponent!;

    public Racer Record(int index) => Controller.Racers[index];

    public void Dispose() => _scene.Dispose();
}
