using System.Numerics;
using System.Text;
using Boundora.Desktop.Rendering;
using Boundora.Engine.Input;
using Raylib_cs;

namespace Boundora.Desktop.Input;

/// <summary>
/// The keyboard and mouse as the game's touch screen and device keys: the left button is the finger, Esc the back
/// key, Space and Enter a tap. Alt+Enter belongs to the window (full screen), so it is neither a tap nor a submit.
/// Arrows and Tab move the focus (held, they repeat), and the number keys, top row or keypad, are the powers.
/// </summary>
public static class InputPump
{
    private static readonly KeyboardKey[] NumberKeys =
        [KeyboardKey.One, KeyboardKey.Two, KeyboardKey.Three, KeyboardKey.Four, KeyboardKey.Five, KeyboardKey.Six, KeyboardKey.Seven, KeyboardKey.Eight, KeyboardKey.Nine];

    private static readonly KeyboardKey[] KeypadNumberKeys =
        [KeyboardKey.Kp1, KeyboardKey.Kp2, KeyboardKey.Kp3, KeyboardKey.Kp4, KeyboardKey.Kp5, KeyboardKey.Kp6, KeyboardKey.Kp7, KeyboardKey.Kp8, KeyboardKey.Kp9];

    public static void Fill(InputState input, Letterbox letterbox)
    {
        input.PointerPosition = letterbox.WindowToCanvas(Raylib.GetMousePosition());
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased |= Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.ScrollDelta += Raylib.GetMouseWheelMove();
        input.PointerMoved |= Raylib.GetMouseDelta() != Vector2.Zero;

        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        var plainEnter = enter && !IsAltDown();
        input.BackPressed |= Raylib.IsKeyPressed(KeyboardKey.Escape);
        var space = Raylib.IsKeyPressed(KeyboardKey.Space);
        input.SpacePressed |= space;
        input.TapPressed |= space || plainEnter;
        input.SubmitPressed |= plainEnter;
        input.BackspacePressed |= Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace);

        if (input.Navigate == NavigationMove.None) input.Navigate = PressedMove();
        if (input.NumberPressed == 0) input.NumberPressed = PressedNumber();
        // The queue holds 16 keys, like the characters' below.
        while (Raylib.GetKeyPressed() != 0) input.KeyPressed = true;

        // The queue holds 16 characters; empty it every frame so none are dropped.
        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune) || Rune.IsControl(rune)) continue;
            input.TypedText.Append(utf16[..rune.EncodeToUtf16(utf16)]);
        }
    }

    private static NavigationMove PressedMove()
    {
        if (PressedOrRepeated(KeyboardKey.Tab))
            return Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? NavigationMove.Previous : NavigationMove.Next;
        if (PressedOrRepeated(KeyboardKey.Up)) return NavigationMove.Up;
        if (PressedOrRepeated(KeyboardKey.Down)) return NavigationMove.Down;
        if (PressedOrRepeated(KeyboardKey.Left)) return NavigationMove.Left;
        return PressedOrRepeated(KeyboardKey.Right) ? NavigationMove.Right : NavigationMove.None;
    }

    private static int PressedNumber()
    {
        for (var i = 0; i < NumberKeys.Length; i++)
            if (Raylib.IsKeyPressed(NumberKeys[i]) || Raylib.IsKeyPressed(KeypadNumberKeys[i])) return i + 1;
        return 0;
    }

    private static bool PressedOrRepeated(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    /// <summary>F11 or Alt+Enter: the window's full-screen switch.</summary>
    public static bool FullScreenTogglePressed() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (IsAltDown() && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));

    private static bool IsAltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
