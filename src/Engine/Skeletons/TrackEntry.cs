namespace Engine.Skeletons;

/// <summary>
/// One clip playing (or queued) on a track: its loop flag, time scale and time, and the callbacks
/// for its start, each completion (every loop end, or the end of a clip that does not loop), its
/// end (replaced or cleared) and its named events. Entries are kept by their state and handed out
/// again: an entry is good until it has ended and its end callbacks have run; after that it may come
/// back as another clip's entry, with its callbacks cleared.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(Animation animation, int trackIndex, bool loop)
    {
        Animation = animation;
        Reset(animation, trackIndex, loop);
    }

    // Makes the entry as new for another clip, dropping every callback of its last use.
    internal void Reset(Animation animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        TimeScale = 1f;
        TrackTime = 0f;
        Delay = 0f;
        Next = null;
        CompletedCount = 0;
        IsEnded = false;
        LastTrackTime = -1f;
        Start = null;
        Complete = null;
        Completed = null;
        End = null;
        Event = null;
    }

    /// <summary>The clip.</summary>
    public Animation Animation { get; private set; }

    /// <summary>The track it plays on.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of this entry, multiplied with the state's and the skeleton's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played since the entry started (grows past the duration while looping).</summary>
    public float TrackTime { get; set; }

    /// <summary>For a queued entry: seconds on the previous entry's track time after which it starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued to play after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Number of completions so far.</summary>
    public int CompletedCount { get; internal set; }

    /// <summary>Whether the entry was replaced or cleared.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>The time in the clip that is shown: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime => ClipTime(TrackTime);

    /// <summary>Whether a clip that does not loop has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    /// <summary>Runs when the entry starts playing.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Runs at every completion: each loop end, or the end of a clip that does not loop.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Runs at every completion after <see cref="Complete"/>, for a callback that needs no entry (one kept callback, no wrapper to make).</summary>
    public event Action? Completed;

    /// <summary>Runs when the entry is replaced or cleared.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Runs for each named event the clip fires.</summary>
    public event AnimationStateEventHandler? Event;

    internal float LastTrackTime = -1f;

    internal float ClipTime(float trackTime)
    {
        float d = Animation.Duration;
        if (d <= 0f) return 0f;
        if (Loop) return trackTime % d;
        return Math.Min(trackTime, d);
    }

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete()
    {
        Complete?.Invoke(this);
        Completed?.Invoke();
    }
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    /// <inheritdoc />
    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}
