/*
 * Drives the input gate from a manual clock, so delays can be measured to the frame. The
 * constructor builds a world, which becomes the one the static InputGate answers for, and runs a
 * frame of zero length. Tests then close, open or delay the gate and pass time through Frame,
 * which moves the clock before it ticks the world.
 */
using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Input;
using Boundora.Engine.Timing;
using Boundora.Shell.Input;

namespace Boundora.Game.Tests.Shell;

public sealed class InputGateTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly World _world;

    public InputGateTests()
    {
        _world = new World(new WorldSetup { Clock = _clock });
        _ = InputGate.Instance;
        Frame(0);
    }

    private void Frame(double seconds)
    {
        _clock.Advance(seconds);
        _world.Tick();
    }

    /// <summary>Runs 10 ms frames and returns the real time at which the gate was first seen open.</summary>
    private double RealTimeWhenOpen(double limitSeconds)
    {
        var start = _world.Time.RealtimeSinceStartup;
        while (_world.Time.RealtimeSinceStartup - start < limitSeconds)
        {
            Frame(0.01);
            if (InputGate.CanInput) return _world.Time.RealtimeSinceStartup;
        }
        // NaN lies in no range, so a gate still shut at the limit fails the caller's InRange
        // check.
        return double.NaN;
    }

    [Fact]
    public void A_later_delay_replaces_the_pending_one()
    {
        var t0 = _world.Time.RealtimeSinceStartup;
        InputGate.DisableInputForDelay(1f);
        for (var i = 0; i < 50; i++) Frame(0.01);
        InputGate.DisableInputForDelay(0.5f);
        var opened = RealTimeWhenOpen(2);
        // The 0.5 s already run plus the new 0.5 s delay makes 1.0 s; the upper bound adds one 10
        // ms frame and 1 ms for rounding.
        Assert.InRange(opened - t0, 1.0, 1.011);
    }

    [Fact]
    public void The_delay_runs_on_real_time_under_slow_motion()
    {
        // At this scale a delay counted in game time would take 5 real seconds, past the 3 s limit
        // below.
        _world.Time.TimeScale = 0.2f;
        var t0 = _world.Time.RealtimeSinceStartup;
        InputGate.DisableInputForDelay(1f);
        Assert.False(InputGate.CanInput);
        var opened = RealTimeWhenOpen(3);
        Assert.InRange(opened - t0, 1.0, 1.011);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_or_opening_outright_cancels_a_pending_reopen(bool close)
    {
        InputGate.DisableInputForDelay(0.2f);
        if (close) InputGate.DisableInput();
        else InputGate.EnableInput();
        // Runs 0.5 s, well past the 0.2 s delay.
        for (var i = 0; i < 50; i++) Frame(0.01);
        Assert.Equal(!close, InputGate.CanInput);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void The_back_key_is_raised_with_false_only_while_input_is_allowed(bool gateOpen, bool loading, int expectedRaises)
    {
        var raised = new List<bool>();
        InputGate.OnBackButtonPressedEvent += raised.Add;
        if (!gateOpen) InputGate.DisableInput();
        InputGate.IsLoading = loading;
        _world.Input.BackPressed = true;
        Frame(0.016);
        // A second frame without a new press shows that one press raises the event once.
        Frame(0.016);
        Assert.Equal(expectedRaises, raised.Count);
        Assert.All(raised, Assert.False);
        Assert.Equal(gateOpen && !loading, InputGate.CanInput);
    }

    [Fact]
    public void Each_world_has_its_own_gate()
    {
        InputGate.DisableInput();
        // The new world becomes current with its own open gate, until MakeCurrent brings back the
        // first world's closed one.
        using var other = new World(new WorldSetup());
        Assert.True(InputGate.CanInput);
        _world.MakeCurrent();
        Assert.False(InputGate.CanInput);
    }

    public void Dispose() => _world.Dispose();
}
