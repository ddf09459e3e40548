using System.Numerics;

namespace Engine.Camera2D;

/// <summary>
/// How a camera shakes: how far (world units on each axis), how long, how many direction changes a
/// second, how random the new directions are, and whether it runs on real time. The shake fades out
/// linearly over its duration.
/// </summary>
public sealed class ShakePreset
{
    /// <summary>A name for finding the preset (optional).</summary>
    public string Name { get; set; } = "";

    /// <summary>The largest offset on each axis, in world units.</summary>
    public Vector2 Strength { get; set; } = new(0.3f, 0.3f);

    /// <summary>Seconds the shake lasts.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Direction changes per second.</summary>
    public float Vibrato { get; set; } = 20f;

    /// <summary>How far each new direction may turn from the opposite of the last one, in degrees (0 to 180).</summary>
    public float Randomness { get; set; } = 90f;

    /// <summary>Whether the shake runs on real time, going on while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }
}
