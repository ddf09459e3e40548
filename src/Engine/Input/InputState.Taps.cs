using System.Numerics;

namespace Engine.Input;

public sealed partial class InputState
{
    private Vector2 _tapAt;
    private int _tapStep;

    /// <summary>
    /// Taps at a point in window pixels as if the player did: the pointer goes down there in the next
    /// frame and is lifted there in the frame after, whatever the real pointer does meanwhile. Every
    /// reader sees it as a real tap, so a blocker or an overlay over the point takes it. A tool's
    /// scripted presses use this; a new tap replaces one not yet played.
    /// </summary>
    public void SimulateTap(Vector2 at)
    {
        _tapAt = at;
        _tapStep = 1;
    }

    /// <summary>Whether a tap from <see cref="SimulateTap"/> has not been played to its end yet.</summary>
    public bool SimulatedTapPending => _tapStep != 0;

    private readonly HashSet<KeyCode> _heldBySimulation = new();

    /// <summary>
    /// Holds a key down, or lets it go, as if the player did, from the next frame on and whatever
    /// the device reports; every reader sees it as a real key. A tool that steers through the
    /// keyboard axes uses this.
    /// </summary>
    public void SimulateKey(KeyCode key, bool held)
    {
        if (held) _heldBySimulation.Add(key);
        else _heldBySimulation.Remove(key);
    }

    // Runs right after the source's poll, so the tap overrides what the source reported for the pointer.
    private void ApplySimulatedTap()
    {
        if (_tapStep == 0) return;
        _raw.PointerPosition = _tapAt;
        _raw.PointerDown = _tapStep == 1;
        _raw.PointerPressed = _tapStep == 1;
        _tapStep = _tapStep == 1 ? 2 : 0;
    }
}
