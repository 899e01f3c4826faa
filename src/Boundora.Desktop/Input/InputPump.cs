using System.Text;
using Boundora.Desktop.Rendering;
using Boundora.Engine.Input;
using Raylib_cs;

namespace Boundora.Desktop.Input;

/// <summary>
/// The keyboard and mouse as the game's touch screen and device keys: the left button is the finger, Esc the back
/// key, Space and Enter a tap. Alt+Enter belongs to the window (full screen), so it is neither a tap nor a submit.
/// </summary>
public static class InputPump
{
    public static void Fill(InputState input, Letterbox letterbox)
    {
        input.PointerPosition = letterbox.WindowToCanvas(Raylib.GetMousePosition());
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased |= Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.ScrollDelta += Raylib.GetMouseWheelMove();

        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        var plainEnter = enter && !IsAltDown();
        input.BackPressed |= Raylib.IsKeyPressed(KeyboardKey.Escape);
        input.TapPressed |= Raylib.IsKeyPressed(KeyboardKey.Space) || plainEnter;
        input.SubmitPressed |= plainEnter;
        input.BackspacePressed |= Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace);

        // The queue holds 16 characters; empty it every frame so none are dropped.
        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune) || Rune.IsControl(rune)) continue;
            input.TypedText.Append(utf16[..rune.EncodeToUtf16(utf16)]);
        }
    }

    /// <summary>F11 or Alt+Enter: the window's full-screen switch.</summary>
    public static bool FullScreenTogglePressed() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (IsAltDown() && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));

    private static bool IsAltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
