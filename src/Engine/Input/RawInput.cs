using System.Numerics;

namespace Engine.Input;

/// <summary>The raw state an input source reports once a frame: keys held, pointer, focus, typed text.</summary>
public sealed class RawInput
{
    /// <summary>Keys held down now.</summary>
    public HashSet<KeyCode> KeysDown { get; } = new();

    /// <summary>Whether the pointer (mouse button or touch) is down.</summary>
    public bool PointerDown { get; set; }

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
}
