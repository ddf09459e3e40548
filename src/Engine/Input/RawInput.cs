using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The raw state an input source reports once a frame: keys held, pointer, focus, typed text.
/// Before each poll the input state clears the parts that belong to one frame (the press edges,
/// the wheel and the typed text); the rest keeps what the last poll reported, so a source may fill
/// only what it knows.
/// </summary>
public sealed class RawInput
{
    /// <summary>Keys held down now.</summary>
    public HashSet<KeyCode> KeysDown { get; } = new();

    /// <summary>
    /// Keys that went down since the last poll, including keys already released again; a tap shorter
    /// than a frame is only seen through this set. A source that knows only the held keys leaves it empty.
    /// </summary>
    public HashSet<KeyCode> KeysPressed { get; } = new();

    /// <summary>Whether the pointer (mouse button or touch) is down.</summary>
    public bool PointerDown { get; set; }

    /// <summary>Whether the pointer went down since the last poll, even if it is up again now.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Scroll wheel movement this frame.</summary>
    public float Wheel { get; set; }

    /// <summary>Whether the window has the focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Whether the window is minimised (the program counts as paused).</summary>
    public bool Minimized { get; set; }

    /// <summary>Size of the window in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Characters typed since the last frame, in order.</summary>
    public List<char> TypedChars { get; } = new();

    /// <summary>Clears what belongs to one frame, before the next poll.</summary>
    internal void ClearFrameParts()
    {
        KeysPressed.Clear();
        PointerPressed = false;
        Wheel = 0;
        TypedChars.Clear();
    }
}
