namespace Engine.Core;

/// <summary>
/// A clock for tests: every frame lasts <see cref="FrameSeconds"/> of real time, unless a longer
/// frame was asked for with <see cref="NextFrame"/>. The start date can be set (New Year's Eve...).
/// </summary>
public sealed class SteppedClock : IClock
{
    private double? _next;

    /// <summary>Starts a clock with frames of the given length (60 a second by default).</summary>
    public SteppedClock(double frameSeconds = 1.0 / 60.0, DateTime? startLocal = null)
    {
        FrameSeconds = frameSeconds;
        StartLocal = startLocal ?? new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Local);
    }

    /// <summary>Length of one frame in real seconds.</summary>
    public double FrameSeconds { get; set; }

    /// <inheritdoc />
    public DateTime StartLocal { get; set; }

    /// <summary>Makes the next frame last this many real seconds (a stall, a long pause).</summary>
    public void NextFrame(double seconds) => _next = seconds;

    /// <inheritdoc />
    public double NextFrameDelta()
    {
        double d = _next ?? FrameSeconds;
        _next = null;
        return d;
    }
}
