/*
 * Translates one frame of raylib's mouse and keyboard state into calls on a scene's Pointer and
 * Keyboard. GameWindow calls Feed once in each frame, before it arranges and draws the scene, so
 * input shows in that same frame. The mouse goes first, so a click has reached the scene before
 * the keys do.
 */
using System.Numerics;
using Raylib_cs;
using Vantri.Stage;

namespace Vantri.Desktop;

/// <summary>Hands the window's mouse and keys to a scene.</summary>
sealed class WindowInput
{
    static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
    };

    static readonly Dictionary<KeyboardKey, Key> Shortcuts = new()
    {
        [KeyboardKey.A] = Key.SelectAll,
        [KeyboardKey.C] = Key.Copy,
        [KeyboardKey.X] = Key.Cut,
        [KeyboardKey.V] = Key.Paste,
    };

    MouseCursor cursor;

    public void Feed(Scene scene, Viewport viewport)
    {
        FeedMouse(scene.Pointer, viewport);
        FeedKeys(scene.Keyboard);
    }

    void FeedMouse(Pointer pointer, Viewport viewport)
    {
        // The mouse is measured in window units but the viewport in pixels. A window 540 wide with
        // 1080 pixels has density 2, so x = 100 becomes pixel 200 before it is mapped to the
        // canvas.
        var density = viewport.Pixels / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var point = viewport.ToCanvas(Raylib.GetMousePosition() * density);
        if (point != pointer.Position) pointer.Move(point);
        // Press goes before release, so a click that begins and ends within one frame arrives
        // whole and in order.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Press(point);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointer.Release(point);
        if (Raylib.GetMouseWheelMove() is var notches and not 0) pointer.Wheel(notches);

        // The order decides: a shown text field gets the beam even if it is interactive too.
        // Nothing hovered, or something hidden or modal, gets the default cursor.
        var wanted = pointer.Hovered switch
        {
            TextField { Shown: true } => MouseCursor.IBeam,
            { Shown: true, Interactive: true, Modal: false } => MouseCursor.PointingHand,
            _ => MouseCursor.Default,
        };
        if (wanted != cursor) Raylib.SetMouseCursor(cursor = wanted);
    }

    static void FeedKeys(Keyboard keyboard)
    {
        // Raylib queues typed characters and returns 0 once the queue is empty. A code point above
        // 65535 needs two chars, hence a string.
        for (int code; (code = Raylib.GetCharPressed()) != 0;) keyboard.Type(char.ConvertFromUtf32(code));

        var shift = IsDown(KeyboardKey.LeftShift, KeyboardKey.RightShift);
        var command = IsDown(KeyboardKey.LeftControl, KeyboardKey.RightControl)
            || IsDown(KeyboardKey.LeftSuper, KeyboardKey.RightSuper);
        // Modifiers found in the queue count for the keys after them, so Control and V pressed
        // within one frame still paste.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            shift |= pressed is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            command |= pressed is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            // Editing keys work with or without the command key. Letters count only with it; a
            // plain A arrives as text through the loop above.
            if (Keys.TryGetValue(pressed, out var key) || (command && Shortcuts.TryGetValue(pressed, out key)))
                keyboard.Press(key, shift);
        }

        foreach (var (held, key) in Keys)
        {
            // Holding a key repeats it, as for Backspace or the arrows, but a held Escape or Enter
            // acts once. Shortcuts are not in this table and do not repeat.
            if (key is not (Key.Escape or Key.Enter) && Raylib.IsKeyPressedRepeat(held)) keyboard.Press(key, shift);
        }
    }

    // A quick shortcut can let go of its modifier in the frame that sees its key pressed.
    static bool IsDown(KeyboardKey left, KeyboardKey right) =>
        Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right) || Raylib.IsKeyReleased(left) || Raylib.IsKeyReleased(right);
}
