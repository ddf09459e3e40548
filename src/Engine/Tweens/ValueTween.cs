using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// Tweens one value through a getter and a setter: from the value it has when the tween starts
/// (after the delay) to an end value, or by an offset (<see cref="SetRelative"/>), or the other way
/// round (<see cref="From"/>).
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenMath<T> _math;
    private readonly T _endSetting;
    private bool _relative;
    private bool _fromApplied;
    private T _start;
    private T _end;

    internal ValueTween(World world, Func<T> getter, Action<T> setter, T end, float duration, ITweenMath<T> math, EngineObject? owner)
        : base(world)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter), "A tween needs a getter for its value.");
        _setter = setter ?? throw new ArgumentNullException(nameof(setter), "A tween needs a setter for its value.");
        _math = math;
        _endSetting = end;
        Duration = Math.Max(duration, 0f);
        Owner = owner;
    }

    /// <summary>The value the tween started from (known once it started).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends at (known once it started, when relative).</summary>
    public T EndValue => _end;

    /// <summary>Treats the end value as an offset from the value at the start.</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        if (Started || _fromApplied) Log.Warning("SetRelative has no effect on a tween that has started or plays from a value.");
        else _relative = relative;
        return this;
    }

    /// <summary>
    /// Plays the other way: the value jumps at once to the given end value (or the current value plus
    /// it, when relative) and tweens back to the value it has now.
    /// </summary>
    public ValueTween<T> From(bool relative = false)
    {
        if (Started || _fromApplied || TargetGone()) return this;
        _end = _getter();
        _start = relative || _relative ? _math.Add(_end, _endSetting) : _endSetting;
        _fromApplied = true;
        _setter(_start);
        return this;
    }

    /// <summary>Runs at a speed in units per second instead of the fixed duration; the duration is the distance over the speed, reckoned at the start.</summary>
    public ValueTween<T> SetSpeed(float unitsPerSecond)
    {
        if (unitsPerSecond > 0f) Speed = unitsPerSecond;
        else Log.Error($"A tween speed must be above zero (got {unitsPerSecond}); the duration stays.");
        return this;
    }

    private protected override void Begin()
    {
        ReadEnds();
        if (Speed > 0f && !DurationFixed) Duration = _math.Distance(_start, _end) / Speed;
    }

    internal override void SettleDuration()
    {
        if (Speed <= 0f || DurationFixed || TargetGone()) return;
        // Measured from the value now, since a sequence lays out its children before any of them plays.
        T start = _fromApplied ? _start : _getter();
        T end = _fromApplied ? _end : _relative ? _math.Add(start, _endSetting) : _endSetting;
        Duration = _math.Distance(start, end) / Speed;
        DurationFixed = true;
    }

    private void ReadEnds()
    {
        if (_fromApplied) return;
        _start = _getter();
        _end = _relative ? _math.Add(_start, _endSetting) : _endSetting;
    }

    private protected override void Render(float loopTime, bool reversed)
    {
        if (TargetGone()) return;
        float f = Duration > 0f ? loopTime / Duration : 1f;
        if (reversed) f = 1f - f;
        float e = Curve(f);
        // The ends are set exactly, so a finished tween leaves no rounding error behind.
        _setter(e == 1f ? _end : e == 0f ? _start : _math.Lerp(_start, _end, e));
    }
}
