using Engine.Core;
using Engine.Logging;

namespace Engine.Tweens;

/// <summary>
/// Tweens and calls laid out on one timeline and played as one tween (with its own delay, loops,
/// ease and callbacks). The layout is fixed when the sequence starts: Append places at the current
/// end, Join at the start of the last one placed, Insert at a given time. Speed-based children take
/// the distance from the values at that moment. Calls fire when the timeline passes them going
/// forward; playing back (a yoyo leg) sets the values as they stood, with no callbacks. Children
/// with endless loops play once.
/// </summary>
public sealed class TweenSequence : Tween
{
    private enum Placement { Append, Join, Insert }

    private readonly record struct Entry(Tween? Child, Placement Kind, float Value);

    private readonly List<Entry> _entries = new();
    private Tween[] _children = [];
    private float[] _starts = [];
    private bool _laidOut;
    private float _playhead;

    internal TweenSequence(World world) : base(world) => Curve = Ease.Linear;

    /// <summary>Places a tween at the current end of the sequence.</summary>
    public TweenSequence Append(Tween tween) => Add(tween, Placement.Append, 0f);

    /// <summary>Places a tween to start with the one placed last.</summary>
    public TweenSequence Join(Tween tween) => Add(tween, Placement.Join, 0f);

    /// <summary>Places a tween at a time in seconds from the start of the sequence.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween) => Add(tween, Placement.Insert, Math.Max(atSeconds, 0f));

    /// <summary>Adds a pause of some seconds at the current end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (CanGrow("an interval")) _entries.Add(new Entry(null, Placement.Append, Math.Max(seconds, 0f)));
        return this;
    }

    /// <summary>Places a call at the current end.</summary>
    public TweenSequence AppendCallback(Action callback) =>
        callback is null ? this : Add(new CallbackTween(callback), Placement.Append, 0f);

    /// <summary>Places a call at a time in seconds from the start of the sequence.</summary>
    public TweenSequence InsertCallback(float atSeconds, Action callback) =>
        callback is null ? this : Add(new CallbackTween(callback), Placement.Insert, Math.Max(atSeconds, 0f));

    private TweenSequence Add(Tween? tween, Placement kind, float value)
    {
        if (!CanGrow("a tween")) return this;
        string? problem = tween switch
        {
            null => "no tween was given",
            _ when ReferenceEquals(tween, this) => "a sequence cannot hold itself",
            { Parent: not null } => "the tween is already in a sequence",
            { Started: true } or { Ended: true } => "the tween has already started or ended",
            _ when tween.Position > 0f => "the tween has already started",
            _ when IsInside(tween) => "the sequence is inside that tween",
            _ => null,
        };
        if (problem is not null)
        {
            Log.Error($"A tween was not added to the sequence: {problem}.");
            return this;
        }
        tween!.Parent = this;
        _entries.Add(new Entry(tween, kind, value));
        return this;
    }

    private bool IsInside(Tween tween)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, tween)) return true;
        return false;
    }

    private bool CanGrow(string what)
    {
        if (!Started && !Ended) return true;
        Log.Error($"Cannot add {what} to a sequence that has already started.");
        return false;
    }

    private void Layout()
    {
        if (_laidOut) return;
        _laidOut = true;
        var children = new List<Tween>(_entries.Count);
        var starts = new List<float>(_entries.Count);
        float end = 0f, lastStart = 0f;
        foreach (var e in _entries)
        {
            if (e.Child is not { } child)
            {
                end += e.Value;
                continue;
            }
            if (child.Loops < 0)
            {
                Log.Warning("A tween with endless loops inside a sequence plays once.");
                child.Loops = 1;
            }
            child.SettleDuration();
            float at = e.Kind switch { Placement.Append => end, Placement.Join => lastStart, _ => e.Value };
            lastStart = at;
            end = Math.Max(end, at + child.FullDuration);
            children.Add(child);
            starts.Add(at);
        }
        _children = children.ToArray();
        _starts = starts.ToArray();
        Duration = end;
        DurationFixed = true;
    }

    internal override void SettleDuration() => Layout();

    private protected override void Begin() => Layout();

    private protected override void Render(float loopTime, bool reversed)
    {
        float f = Duration > 0f ? loopTime / Duration : 1f;
        if (reversed) f = 1f - f;
        float s = Curve(f) * Duration;
        int v = Version;
        bool forward = s >= _playhead;
        _playhead = s;
        // Going back, later children are undone first so the earliest leaves the value it started from.
        if (forward)
        {
            for (int i = 0; i < _children.Length; i++)
            {
                _children[i].MoveTo(s - _starts[i]);
                if (Version != v) return;
            }
        }
        else
        {
            for (int i = _children.Length - 1; i >= 0; i--)
            {
                _children[i].MoveTo(s - _starts[i]);
                if (Version != v) return;
            }
        }
    }

    private protected override void OnLoopBegin()
    {
        if (LoopKind != LoopType.Restart) return;
        for (int i = _children.Length - 1; i >= 0; i--) _children[i].RewindToStart();
        _playhead = 0f;
    }

    private protected override void OnEnded(bool notify)
    {
        foreach (var e in _entries)
        {
            e.Child?.EndWithParent(notify);
        }
    }

    internal override bool BelongsTo(object target)
    {
        if (base.BelongsTo(target)) return true;
        foreach (var e in _entries)
            if (e.Child is not null && e.Child.BelongsTo(target)) return true;
        return false;
    }
}
