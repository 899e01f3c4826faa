using System.Numerics;
using System.Text;

namespace Boundora.Engine.Input;

/// <summary>
/// What the player did this frame, in reference-canvas coordinates. The host fills it before each tick;
/// the world clears the per-frame parts after the tick.
/// </summary>
public sealed class InputState
{
    private readonly StringBuilder _typed = new(16);

    /// <summary>Where the pointer is, or null when it is outside the canvas.</summary>
    public Vector2? PointerPosition { get; set; }

    public bool PointerHeld { get; set; }
    public bool PointerPressed { get; set; }
    public bool PointerReleased { get; set; }

    /// <summary>The device back key (Esc on the desktop).</summary>
    public bool BackPressed { get; set; }

    /// <summary>A tap anywhere that is not on a widget (Space or Enter on the desktop).</summary>
    public bool TapPressed { get; set; }

    /// <summary>Space, which is a tap too; a focused button takes it unless a tap would act (<see cref="UI.ITapTarget"/>).</summary>
    public bool SpacePressed { get; set; }

    /// <summary>An arrow key, Tab or Shift+Tab pressed this frame.</summary>
    public NavigationMove Navigate { get; set; }

    /// <summary>A number key from 1 to 9 pressed this frame, or 0.</summary>
    public int NumberPressed { get; set; }

    /// <summary>Any key went down this frame: the key hints show until the pointer is used.</summary>
    public bool KeyPressed { get; set; }

    /// <summary>The pointer moved this frame: the key hints hide.</summary>
    public bool PointerMoved { get; set; }

    public float ScrollDelta { get; set; }
    public bool BackspacePressed { get; set; }
    public bool SubmitPressed { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public StringBuilder TypedText => _typed;

    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        BackPressed = false;
        TapPressed = false;
        SpacePressed = false;
        Navigate = NavigationMove.None;
        NumberPressed = 0;
        KeyPressed = false;
        PointerMoved = false;
        ScrollDelta = 0f;
        BackspacePressed = false;
        SubmitPressed = false;
        _typed.Clear();
    }
}
