using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Reads the window's keyboard, mouse (as the pointer), wheel, typed characters, focus and size
/// once a frame. Needs an open <see cref="RaylibBackend"/> window; without one it reports nothing held.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <inheritdoc />
    public void Poll(RawInput state)
    {
        state.KeysDown.Clear();
        state.TypedChars.Clear();
        if (!Raylib.IsWindowReady())
        {
            state.PointerDown = false;
            state.Wheel = 0;
            return;
        }
        // A key or button pressed and let go again between two frames (a quick tap on a trackpad) still
        // counts as a press, through the frame's pressed sets.
        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyDown(raylib)) state.KeysDown.Add(key);
            if (Raylib.IsKeyPressed(raylib)) state.KeysPressed.Add(key);
        }
        state.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) state.PointerPressed = true;
        state.PointerPosition = Raylib.GetMousePosition();
        state.Wheel = Raylib.GetMouseWheelMove();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Characters outside the basic plane are left out: the game's text fields take none.
            if (c is > 0 and <= char.MaxValue && !char.IsSurrogate((char)c)) state.TypedChars.Add((char)c);
        }
        state.HasFocus = Raylib.IsWindowFocused();
        state.Minimized = Raylib.IsWindowMinimized();
        state.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Enter, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
        };
        for (int i = 0; i < 26; i++) keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        // The keypad's Enter counts as Enter.
        keys.Add((KeyCode.Enter, KeyboardKey.KpEnter));
        return keys.ToArray();
    }
}
