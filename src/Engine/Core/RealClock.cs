using System.Diagnostics;

namespace Engine.Core;

/// <summary>The wall clock: real seconds from a stopwatch, dates from the machine's local time.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    /// <summary>Starts the clock now, or at this moment's local time of day on another date (a tool run that plays a given day).</summary>
    public RealClock(DateOnly? startDate = null)
    {
        var now = DateTime.Now;
        StartLocal = startDate is { } d ? d.ToDateTime(TimeOnly.FromDateTime(now), DateTimeKind.Local) : now;
    }

    /// <inheritdoc />
    public DateTime StartLocal { get; }

    /// <inheritdoc />
    public double NextFrameDelta()
    {
        double now = _watch.Elapsed.TotalSeconds;
        double delta = now - _last;
        _last = now;
        return delta;
    }
}
