using System.Diagnostics;

namespace Engine.Core;

/// <summary>The wall clock: real seconds from a stopwatch, dates from the machine's local time.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    /// <inheritdoc />
    public DateTime StartLocal { get; } = DateTime.Now;

    /// <inheritdoc />
    public double NextFrameDelta()
    {
        double now = _watch.Elapsed.TotalSeconds;
        double delta = now - _last;
        _last = now;
        return delta;
    }
}
