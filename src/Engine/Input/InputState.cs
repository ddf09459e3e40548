using System.Numerics;
using Engine.Core;
using Engine.Logging;

namespace Engine.Input;

/// <summary>
/// The keys, pointer and focus of the current frame. At the start of each frame the world calls
/// <see cref="BeginFrame"/>, which polls the source once and derives what went down and up from the
/// difference with the last frame; nothing changes until the next frame begins, so reads between
/// frames answer the frame just run. A consumed key stays hidden from every reader until it is let
/// go, and overlays that claim the back key (<see cref="IBackKeyClaim"/>) take it before any update
/// of the frame. When focus or the minimised state changes, the components hear it in this order:
/// losing focus, then pausing; resuming, then regaining focus.
/// </summary>
public sealed partial class InputState
{
    private readonly IInputSource _source;
    private readonly RawInput _raw = new();
    private readonly HashSet<string> _warned = new();
    private HashSet<KeyCode> _held = new();
    private HashSet<KeyCode> _lastHeld = new();
    private readonly HashSet<KeyCode> _pressed = new();
    private readonly HashSet<KeyCode> _released = new();
    private readonly HashSet<KeyCode> _consumed = new();
    private readonly List<IBackKeyClaim> _backKeyClaims = new();
    private bool _polledOnce;
    private readonly Func<KeyCode, bool> _isHeld;
    private bool _pollFailing;

    internal InputState(IInputSource source)
    {
        _source = source;
        _isHeld = GetKey;
    }

    /// <summary>Where this world's input comes from.</summary>
    public IInputSource Source => _source;

    /// <summary>The scripted source of a test world; fails when the world reads a real device.</summary>
    public ScriptedInput Scripted => _source as ScriptedInput
        ?? throw new InvalidOperationException($"This world reads input from {_source.GetType().Name}, not from a ScriptedInput.");

    /// <summary>Whether a key is held down this frame (a consumed key reads as not held).</summary>
    public bool GetKey(KeyCode key) => _held.Contains(key) && !_consumed.Contains(key);

    /// <summary>Whether a key went down this frame.</summary>
    public bool GetKeyDown(KeyCode key) => _pressed.Contains(key);

    /// <summary>Whether a key was let go this frame.</summary>
    public bool GetKeyUp(KeyCode key) => _released.Contains(key);

    /// <summary>
    /// Hides a key from everything that reads input later: its going down or up this frame, and its
    /// held state (and the letting go) until it is let go, so a reader of the held key does not act on
    /// a press something else took. Pressing it again shows it again.
    /// </summary>
    public void ConsumeKey(KeyCode key)
    {
        _pressed.Remove(key);
        _released.Remove(key);
        if (_held.Contains(key)) _consumed.Add(key);
    }

    /// <summary>Adds an overlay that takes the back key while it is open; adding it twice keeps one.</summary>
    public void AddBackKeyClaim(IBackKeyClaim claim)
    {
        if (!_backKeyClaims.Contains(claim)) _backKeyClaims.Add(claim);
    }

    /// <summary>Removes a back-key claim; nothing when it was not added.</summary>
    public void RemoveBackKeyClaim(IBackKeyClaim claim) => _backKeyClaims.Remove(claim);

    /// <summary>Whether any key or the pointer went down this frame.</summary>
    public bool AnyKeyDown => _pressed.Count > 0 || PointerPressed;

    /// <summary>Whether the back key (Escape) went down this frame.</summary>
    public bool BackPressed => _pressed.Contains(KeyCode.Escape);

    /// <summary>The value of a named axis ("Horizontal", "Vertical"): -1, 0 or 1; an unknown name logs a warning once and reads 0.</summary>
    public float GetAxis(string axisName) => GetAxisRaw(axisName);

    /// <summary>The unsmoothed value of a named axis; the same as <see cref="GetAxis"/>, as axes are not smoothed.</summary>
    public float GetAxisRaw(string axisName)
    {
        var value = InputAxes.Read(axisName, _isHeld);
        if (value.HasValue) return value.Value;
        WarnOnce("axis:" + axisName, $"Input axis '{axisName}' is not set up; it reads 0.");
        return 0f;
    }

    /// <summary>Whether the pointer (mouse button or finger) is down this frame.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Whether the pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Whether the pointer was lifted this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame, in window pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Touches this frame: 1 while the pointer is down and in the frame it is lifted, else 0.</summary>
    public int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    /// <summary>The touch at an index below <see cref="TouchCount"/>; any other index logs an error once and answers an ended touch.</summary>
    public Touch GetTouch(int index)
    {
        if (index == 0 && TouchCount == 1)
        {
            return new Touch
            {
                FingerId = 0,
                Position = PointerPosition,
                DeltaPosition = PointerPressed ? Vector2.Zero : PointerDelta,
                Phase = PointerPressed ? TouchPhase.Began
                    : PointerReleased ? TouchPhase.Ended
                    : PointerDelta != Vector2.Zero ? TouchPhase.Moved
                    : TouchPhase.Stationary,
            };
        }
        WarnOnce("touch:" + index, $"GetTouch({index}) asked for a touch that does not exist; there are {TouchCount} this frame.", LogLevel.Error);
        return new Touch { FingerId = index, Position = PointerPosition, Phase = TouchPhase.Ended };
    }

    /// <summary>Scroll wheel movement this frame (positive away from the player).</summary>
    public float ScrollWheel { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Whether the window has the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the window is minimised (the program counts as paused).</summary>
    public bool Minimized { get; private set; }

    /// <summary>Size of the window in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    internal void BeginFrame(World world)
    {
        _raw.ClearFrameParts();
        Poll();
        ApplySimulatedTap();
        UpdateKeys();
        UpdatePointer();
        ScrollWheel = _raw.Wheel;
        TypedText = _raw.TypedChars.Count == 0 ? "" : new string(_raw.TypedChars.ToArray());
        ScreenSize = _raw.ScreenSize;
        _polledOnce = true;
        UpdateWindow(world);
        ClaimBackKey();
    }

    // The state stays as the frame left it, so reads between frames answer the last frame.
    internal void EndFrame() { }

    private void Poll()
    {
        try
        {
            _source.Poll(_raw);
            _pollFailing = false;
        }
        catch (Exception e)
        {
            // One line per run of failures; the frame goes on with what the source reported last.
            if (!_pollFailing) Log.Error($"Reading input from {_source.GetType().Name} failed: {e.Message}");
            _pollFailing = true;
        }
    }

    private void UpdateKeys()
    {
        (_lastHeld, _held) = (_held, _lastHeld);
        _held.Clear();
        // Added key by key: a set's own union walks the other set through a boxed enumerator each frame.
        foreach (var key in _raw.KeysDown) _held.Add(key);
        // A key pressed and let go between two polls is held for this one frame, so it is seen.
        foreach (var key in _raw.KeysPressed) _held.Add(key);
        foreach (var key in _heldBySimulation) _held.Add(key);
        _held.Remove(KeyCode.None);

        _pressed.Clear();
        foreach (var key in _held)
            if (!_lastHeld.Contains(key) || _raw.KeysPressed.Contains(key)) _pressed.Add(key);

        _released.Clear();
        foreach (var key in _lastHeld)
            if (!_held.Contains(key)) _released.Add(key);

        // A consumed key stays hidden, its letting go too, until it is up or pressed again.
        if (_consumed.Count == 0) return;
        _consumed.RemoveWhere(key =>
        {
            if (_pressed.Contains(key)) return true;
            if (_held.Contains(key)) return false;
            _released.Remove(key);
            return true;
        });
    }

    // Runs after the window's focus news (which may open an overlay) and before any update. Later
    // claims win ties, so the one opened last over the same canvas hears the press.
    private void ClaimBackKey()
    {
        IBackKeyClaim? top = null;
        foreach (var claim in _backKeyClaims)
            if (claim.ClaimsBackKey && (top is null || claim.BackKeyOrder >= top.BackKeyOrder)) top = claim;
        if (top is null || !_held.Contains(KeyCode.Escape) && !_released.Contains(KeyCode.Escape)) return;
        bool pressed = _pressed.Contains(KeyCode.Escape);
        ConsumeKey(KeyCode.Escape);
        if (!pressed) return;
        try
        {
            top.OnBackKey();
        }
        catch (Exception e)
        {
            Log.Error($"{top.GetType().Name} failed on the back key: {e.Message}");
        }
    }

    private void UpdatePointer()
    {
        bool wasHeld = PointerHeld;
        PointerHeld = _raw.PointerDown || _raw.PointerPressed;
        PointerPressed = (PointerHeld && !wasHeld) || _raw.PointerPressed;
        PointerReleased = wasHeld && !PointerHeld;
        var position = _raw.PointerPosition;
        PointerDelta = _polledOnce ? position - PointerPosition : Vector2.Zero;
        PointerPosition = position;
    }

    private void UpdateWindow(World world)
    {
        bool focus = _raw.HasFocus, minimized = _raw.Minimized;
        bool focusChanged = focus != HasFocus, pauseChanged = minimized != Minimized;
        HasFocus = focus;
        Minimized = minimized;
        if (focusChanged && !focus) world.NotifyFocus(false);
        if (pauseChanged) world.NotifyPause(minimized);
        if (focusChanged && focus) world.NotifyFocus(true);
    }

    private void WarnOnce(string key, string message, LogLevel level = LogLevel.Warning)
    {
        if (_warned.Add(key)) Log.Write(level, message);
    }
}
