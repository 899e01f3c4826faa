using Boundora.Core;
using Boundora.Engine;
using Boundora.Engine.Input;
using Boundora.Engine.Scene;
using Boundora.Engine.Timing;

namespace Boundora.Shell.Input;

/// <summary>
/// The input gate every button handler consults, closed for short delays while things move, and the source
/// of the back-key event. Re-opening runs on real time, so slow motion does not lengthen a delay.
/// </summary>
public sealed class InputGate : Singleton<InputGate>
{
    private sealed class GateState
    {
        public bool CanInput { get; set; } = true;
        public bool IsLoading { get; set; }
        public double ReopenAtRealTime { get; set; } = double.NaN;
        public Action<bool>? BackPressed { get; set; }
    }

    private static GateState Gate => World.Current.GetStatics<GateState>();

    /// <summary>Input is allowed: the gate is open and nothing is loading.</summary>
    public static bool CanInput
    {
        get
        {
            var gate = Gate;
            return gate.CanInput && !gate.IsLoading;
        }
    }

    public static bool IsLoading
    {
        get => Gate.IsLoading;
        set => Gate.IsLoading = value;
    }

    /// <summary>Raised with false when the back key is pressed while input is allowed.</summary>
    public static event Action<bool>? OnBackButtonPressedEvent
    {
        add => Gate.BackPressed += value;
        remove => Gate.BackPressed -= value;
    }

    public static void DisableInput()
    {
        var gate = Gate;
        gate.ReopenAtRealTime = double.NaN;
        gate.CanInput = false;
    }

    public static void EnableInput()
    {
        var gate = Gate;
        gate.ReopenAtRealTime = double.NaN;
        gate.CanInput = true;
    }

    /// <summary>Closes the gate and re-opens it after real seconds; a later delay replaces this one.</summary>
    public static void DisableInputForDelay(float seconds)
    {
        var gate = Gate;
        gate.CanInput = false;
        gate.ReopenAtRealTime = World.Current.Time.RealtimeSinceStartup + seconds;
    }

    protected override void Update()
    {
        var gate = Gate;
        if (!double.IsNaN(gate.ReopenAtRealTime) && World.Time.RealtimeSinceStartup >= gate.ReopenAtRealTime)
        {
            gate.ReopenAtRealTime = double.NaN;
            gate.CanInput = true;
        }
        if (World.Input.BackPressed && gate.CanInput && !gate.IsLoading) gate.BackPressed?.Invoke(false);
    }
}
