using Boundora.Engine;
using Boundora.Engine.Input;
using Boundora.Engine.Logging;
using Boundora.Engine.Prefs;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;
using Boundora.Game.Headless;
using Boundora.MetaGame.Practice;
using Boundora.Play;
using Boundora.Play.Fielding;
using Boundora.Play.Wheel;
using Boundora.Shell.Input;

namespace Boundora.Game.Tests.Play.Delivery;

/// <summary>
/// The whole scene headless at 60 frames a second, practising: balls are offered by the delivery cycle as in the window,
/// and a test can fix the wheel's labels and the fielders' places before it stops the arrow.
/// </summary>
internal sealed class DeliveryFixture : IDisposable
{
    private readonly TestScene _scene;

    public DeliveryFixture(int seed = 7, bool practiceTrialPowers = false)
    {
        _scene = new TestScene(Prefs) { Seed = seed, FrameSeconds = TestScene.WindowFrameSeconds, PracticeTrialPowers = practiceTrialPowers };
        _scene.Start();
        Ui.ResultCredited += (result, runs) => Credits.Add((result, runs, Now));
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public MemoryGameLog Log => _scene.Log;
    public HeadlessSession Session => _scene.Session;
    public World World => Session.World;
    public DeliveryCycle Ui => DeliveryCycle.Instance!;
    public BallInPlay Gm => BallInPlay.Instance!;
    public OutcomeWheel Wheel => OutcomeWheel.Instance!;
    public double Now => Session.Clock.MonotonicSeconds;

    /// <summary>Every result credited, with its runs and the time it was credited.</summary>
    public List<(string Result, int Runs, double At)> Credits { get; } = new();

    /// <summary>Starts practice and runs until the arrow turns and input is open.</summary>
    public void OfferBall()
    {
        if (!Session.Scene.Practice.IsPractising) Session.Scene.Practice.ButtonPractice();
        Assert.True(Session.RunUntil(() => Ui.IsRotateArrow && InputGate.CanInput, 30), "no ball was offered");
    }

    /// <summary>Labels every part of the composed wheel with one result.</summary>
    public void LabelWheel(string result)
    {
        foreach (var part in Wheel.CircleParent) part.Tag = result;
    }

    /// <summary>Puts every fielder's marker on one part (or -1: on none).</summary>
    public void PlaceFieldersOn(int part)
    {
        foreach (var fielder in Gm.FieldersInField) fielder.Player2DHandler.MyPlacementAngleChunkIndex = part;
    }

    public void Tap()
    {
        World.Input.TapPressed = true;
        Session.Tick();
    }

    /// <summary>The time the bowler let the ball go, running frames until then.</summary>
    public double RunToRelease()
    {
        Assert.True(Session.RunUntil(() => Ui.BowlingBall.GameObject.ActiveSelf, 10), "the ball was never released");
        return Now;
    }

    public void Dispose() => _scene.Dispose();
}
