using System.Numerics;

namespace Engine.Input;

/// <summary>
/// An input source driven by tests. Every call changes what the next poll reports, so a key pressed
/// and released before a frame is still seen as down for that frame. Scripted sequences
/// (<see cref="Drag"/>) play one step per poll, after the direct calls made before it.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _pressed = new();
    private readonly List<char> _typed = new();
    private readonly Queue<Action> _steps = new();
    private bool _pointerDown;
    private bool _pointerPressed;
    private Vector2 _pointer;
    private float _wheel;
    private bool _focus = true;
    private bool _minimized;
    private Vector2 _screen = new(1280, 720);

    /// <summary>Polls still needed to finish the scripted sequences.</summary>
    public int PendingFrames => _steps.Count;

    /// <summary>Holds a key down from the next frame on.</summary>
    public void PressKey(KeyCode key)
    {
        _held.Add(key);
        _pressed.Add(key);
    }

    /// <summary>Lets a key go.</summary>
    public void ReleaseKey(KeyCode key) => _held.Remove(key);

    /// <summary>Presses and lets go of a key: it is down for the next frame and up the frame after.</summary>
    public void TapKey(KeyCode key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Puts the pointer down at a position in window pixels.</summary>
    public void PointerDown(Vector2 at)
    {
        _pointer = at;
        _pointerDown = true;
        _pointerPressed = true;
    }

    /// <summary>Moves the pointer, held or not.</summary>
    public void PointerMove(Vector2 to) => _pointer = to;

    /// <summary>Lifts the pointer where it is.</summary>
    public void PointerUp() => _pointerDown = false;

    /// <summary>Taps at a position: the pointer is down for the next frame and up the frame after.</summary>
    public void Tap(Vector2 at)
    {
        PointerDown(at);
        PointerUp();
    }

    /// <summary>
    /// Drags the pointer over the coming frames: down at <paramref name="from"/>, then <paramref name="frames"/>
    /// even moves ending at <paramref name="to"/>, then up; it takes <paramref name="frames"/> + 2 frames.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        _steps.Enqueue(() => PointerDown(from));
        for (int i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            _steps.Enqueue(() => PointerMove(at));
        }
        _steps.Enqueue(PointerUp);
    }

    /// <summary>Turns the scroll wheel by an amount, reported in the next frame.</summary>
    public void Scroll(float amount) => _wheel += amount;

    /// <summary>Types text, reported as the typed characters of the next frame.</summary>
    public void Type(string text) => _typed.AddRange(text);

    /// <summary>Gives the window the focus or takes it away.</summary>
    public void SetFocus(bool hasFocus) => _focus = hasFocus;

    /// <summary>Minimises the window or restores it.</summary>
    public void SetMinimized(bool minimized) => _minimized = minimized;

    /// <summary>Sets the window size in pixels.</summary>
    public void SetScreenSize(int width, int height) => _screen = new Vector2(width, height);

    /// <inheritdoc />
    public void Poll(RawInput state)
    {
        if (_steps.Count > 0) _steps.Dequeue()();
        state.KeysDown.Clear();
        foreach (var key in _held) state.KeysDown.Add(key);
        foreach (var key in _pressed) state.KeysPressed.Add(key);
        state.PointerDown = _pointerDown;
        state.PointerPressed |= _pointerPressed;
        state.PointerPosition = _pointer;
        state.Wheel += _wheel;
        state.TypedChars.AddRange(_typed);
        state.HasFocus = _focus;
        state.Minimized = _minimized;
        state.ScreenSize = _screen;
        _pressed.Clear();
        _pointerPressed = false;
        _wheel = 0;
        _typed.Clear();
    }
}
