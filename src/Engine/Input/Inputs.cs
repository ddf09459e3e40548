using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Static read view of the running world's input, for components: <c>Inputs.GetKeyDown(KeyCode.Escape)</c>.
/// It is called Inputs because a class named Input could not sit beside the namespace Engine.Input;
/// game code that prefers the short name may write <c>using Input = Engine.Input.Inputs;</c>.
/// Positions are in window pixels with the origin at the top left; mouse button 0 is the pointer.
/// </summary>
public static class Inputs
{
    private static InputState State => World.Current.Input;

    /// <summary>Whether a key is held down this frame.</summary>
    public static bool GetKey(KeyCode key) => State.GetKey(key);

    /// <summary>Whether a key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    /// <summary>Whether a key was let go this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>Whether any key or the pointer went down this frame.</summary>
    public static bool AnyKeyDown => State.AnyKeyDown;

    /// <summary>Whether the back key (Escape) went down this frame.</summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>The value of "Horizontal" or "Vertical": -1, 0 or 1.</summary>
    public static float GetAxis(string axisName) => State.GetAxis(axisName);

    /// <summary>The unsmoothed value of a named axis (the same as <see cref="GetAxis"/>).</summary>
    public static float GetAxisRaw(string axisName) => State.GetAxisRaw(axisName);

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>How far the pointer moved since the last frame, in window pixels.</summary>
    public static Vector2 MouseDelta => State.PointerDelta;

    /// <summary>Scroll wheel movement this frame.</summary>
    public static float MouseScrollDelta => State.ScrollWheel;

    /// <summary>Whether a mouse button is held; only button 0 (the pointer) exists, others answer false.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    /// <summary>Whether a mouse button went down this frame; only button 0 exists.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressed;

    /// <summary>Whether a mouse button was let go this frame; only button 0 exists.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleased;

    /// <summary>Touches this frame (0 or 1: the pointer is the only finger).</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>The touch at an index below <see cref="TouchCount"/>.</summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>Characters typed this frame, in order.</summary>
    public static string InputString => State.TypedText;

    /// <summary>Whether the window has the focus.</summary>
    public static bool HasFocus => State.HasFocus;

    /// <summary>Size of the window in pixels.</summary>
    public static Vector2 ScreenSize => State.ScreenSize;
}
