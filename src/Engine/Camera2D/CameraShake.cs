using System.Numerics;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Camera2D;

/// <summary>
/// Shakes the camera of the <see cref="CameraRig"/> on the same object: the rig adds the shake's
/// offset on top of where it puts the camera, so the camera comes back exactly to its place when the
/// shake ends. A new shake replaces one that is running. Presets are played by their index.
/// </summary>
public sealed class CameraShake : Component
{
    [NonSerialized] private ShakePreset? _running;
    [NonSerialized] private float _elapsed;
    [NonSerialized] private float _sinceTurn;
    [NonSerialized] private float _angle;
    [NonSerialized] private Vector2 _from;
    [NonSerialized] private Vector2 _to;

    /// <summary>The shakes this camera knows, played by index with <see cref="Shake(int)"/>.</summary>
    public List<ShakePreset> ShakePresets { get; set; } = new();

    /// <summary>Whether a shake is running.</summary>
    public bool IsShaking => _running is not null;

    /// <summary>The offset the shake adds to the camera this frame, in world units.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Plays the preset at an index; an index outside the list is logged and nothing shakes.</summary>
    public void Shake(int presetIndex)
    {
        if (presetIndex < 0 || presetIndex >= ShakePresets.Count)
        {
            Log.Warning($"{this} has no shake preset {presetIndex} (it has {ShakePresets.Count}); the camera does not shake.");
            return;
        }
        Shake(ShakePresets[presetIndex]);
    }

    /// <summary>Plays a preset by its name; an unknown name is logged and nothing shakes.</summary>
    public void Shake(string presetName)
    {
        var preset = ShakePresets.Find(p => p.Name == presetName);
        if (preset is null) Log.Warning($"{this} has no shake preset named '{presetName}'; the camera does not shake.");
        else Shake(preset);
    }

    /// <summary>Plays a shake, replacing one that is running.</summary>
    public void Shake(ShakePreset preset)
    {
        ArgumentNullException.ThrowIfNull(preset);
        _running = preset;
        _elapsed = 0f;
        _sinceTurn = float.PositiveInfinity;
        _angle = gameObject.World.Random.Value * 360f;
        _from = Offset;
        _to = Offset;
    }

    /// <summary>Ends the running shake at once; the camera is back in place at the rig's next move.</summary>
    public void StopShaking()
    {
        _running = null;
        Offset = Vector2.Zero;
    }

    // Advances the shake by the frame's game or real time (as the preset says) and answers the new offset.
    internal Vector2 Step(float gameDt, float realDt)
    {
        if (_running is not { } p) return Offset = Vector2.Zero;
        float dt = p.IgnoreTimeScale ? realDt : gameDt;
        _elapsed += dt;
        if (_elapsed >= p.Duration || p.Duration <= 0f)
        {
            StopShaking();
            return Offset;
        }
        float fade = 1f - _elapsed / p.Duration;
        float period = 1f / MathF.Max(p.Vibrato, 0.01f);
        _sinceTurn += dt;
        if (_sinceTurn >= period)
        {
            // Each new direction roughly opposes the last, so the camera swings back and forth.
            _sinceTurn = MathF.Min(_sinceTurn - period, period);
            float turn = (gameObject.World.Random.Value * 2f - 1f) * Math.Clamp(p.Randomness, 0f, 180f);
            _angle += 180f + turn;
            float rad = _angle * MathF.PI / 180f;
            _from = Offset;
            _to = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * p.Strength;
        }
        float t = Math.Clamp(_sinceTurn / period, 0f, 1f);
        Offset = Vector2.Lerp(_from, _to * fade, t * t * (3f - 2f * t));
        return Offset;
    }
}
