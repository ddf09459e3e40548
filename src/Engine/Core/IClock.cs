namespace Engine.Core;

/// <summary>
/// Where the loop gets real time from. The window uses <see cref="RealClock"/>; tests use
/// <see cref="SteppedClock"/> so that seconds of real time pass in microseconds.
/// </summary>
public interface IClock
{
    /// <summary>Real seconds since the previous call (the first call answers the first frame's length).</summary>
    double NextFrameDelta();

    /// <summary>The local date and time at which the clock started; the loop adds real time to it.</summary>
    DateTime StartLocal { get; }
}
