using Boundora.Engine;
using Boundora.Engine.Input;
using Boundora.Engine.Randomness;
using Boundora.Engine.Timing;
using Boundora.MetaGame.Practice;
using Boundora.Play;
using Boundora.Play.Powers;
using Boundora.Shell.Input;

namespace Boundora.Game.Headless;

/// <summary>What a run of practice balls produced.</summary>
public sealed class PracticeReport
{
    public int Balls { get; set; }
    public int RunsCredited { get; set; }
    public SortedDictionary<string, int> ResultsByKind { get; } = new(StringComparer.Ordinal);
    public int LifetimeRuns { get; set; }
    public int LifetimeFours { get; set; }
    public int LifetimeSixes { get; set; }
    public int PowersUsed { get; set; }
    public double GameSeconds { get; set; }
}

/// <summary>
/// Bats practice balls headless: a simulated player taps the wheel a moment after it opens (and may use one power
/// on every ball), and the delivery cycle runs exactly as in the window.
/// </summary>
public sealed class PracticeSimulation
{
    /// <summary>The player's own draws, kept apart from the game's so the game draws as in a real session.</summary>
    private const int PlayerSeedSalt = 0x5EED;

    /// <summary>More than any ball can last; a ball that takes longer means the loop is stuck.</summary>
    private const double BallTimeLimitSeconds = 60;

    private readonly HeadlessSession _session;
    private readonly int? _powerId;
    private readonly GameRandom _player;
    private readonly double _start;

    public PracticeSimulation(HeadlessSession session, int? powerId = null)
    {
        _session = session;
        _powerId = powerId;
        _player = new GameRandom(session.World.Random.Seed ^ PlayerSeedSalt);
        DeliveryCycle.Instance!.ResultCredited += Count;
        _start = session.Clock.MonotonicSeconds;
        session.Scene.Practice.ButtonPractice();
        // The power to try is lent, as practice lends it, so trying it touches no saved stock.
        if (powerId != null) BallInPlay.Instance!.PowerStock = new TrialPowerStock(int.MaxValue);
    }

    public PracticeReport Report { get; } = new();

    /// <summary>Plays balls until this many more have been credited.</summary>
    public PracticeReport PlayBalls(int balls)
    {
        var ui = DeliveryCycle.Instance!;
        var gm = BallInPlay.Instance!;
        var target = Report.Balls + balls;
        while (Report.Balls < target)
        {
            var credited = Report.Balls;
            if (!_session.RunUntil(() => ui.IsRotateArrow && InputGate.CanInput, BallTimeLimitSeconds))
                throw new InvalidOperationException("The wheel was not offered within a minute of game time.");
            if (_powerId is { } power)
            {
                gm.ButtonPowerUse(power);
                if (gm.IsAnyPowerUsedInCurrentBall) Report.PowersUsed++;
            }
            _session.Run(_player.Range(0.2f, 2.5f));
            _session.World.Input.TapPressed = true;
            if (!_session.RunUntil(() => Report.Balls > credited, BallTimeLimitSeconds))
                throw new InvalidOperationException("A ball was not credited within a minute of game time.");
        }

        Report.GameSeconds = _session.Clock.MonotonicSeconds - _start;
        Report.LifetimeRuns = gm.GetPlayerStateTotalRun();
        Report.LifetimeFours = gm.GetPlayerStateTotalFourCount();
        Report.LifetimeSixes = gm.GetPlayerStateTotalSixCount();
        return Report;
    }

    private void Count(string result, int runs)
    {
        Report.Balls++;
        Report.RunsCredited += runs;
        Report.ResultsByKind[result] = Report.ResultsByKind.GetValueOrDefault(result) + 1;
    }
}
