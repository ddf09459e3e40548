using Engine.Logging;

namespace Engine.Skeletons;

/// <summary>
/// Plays clips of one rig on numbered tracks. Each frame <see cref="Update"/> advances every track,
/// fires the clips' events, completions (at every loop end) and the switch to queued entries, then
/// <see cref="Apply"/> poses a skeleton: bones from their setup pose, then track 0, then the higher
/// tracks over it. Callbacks run after the times have moved, in the order the things happened:
/// events, completion, then the end of the old entry and the start of the next.
/// </summary>
public sealed class AnimationState
{
    private const int MaxLoopsPerUpdate = 64;
    private readonly List<TrackEntry?> _tracks = new();
    private readonly List<Notice> _queue = new();
    private readonly List<Animation> _slotResets = new();
    // Entries that ended in the current pass of callbacks, and those whose end has been told and
    // that are free to play another clip.
    private readonly List<TrackEntry> _ended = new();
    private readonly Stack<TrackEntry> _free = new();
    private bool _draining;

    /// <summary>Makes an empty state for a rig.</summary>
    public AnimationState(SkeletonData data) => Data = data ?? throw new ArgumentNullException(nameof(data));

    /// <summary>The rig whose clips are played.</summary>
    public SkeletonData Data { get; }

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The current entry of each track (null where a track is empty).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    /// <summary>Runs when any entry starts.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Runs at every completion of any entry.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Runs when any entry is replaced or cleared.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Runs for every named event of any entry.</summary>
    public event AnimationStateEventHandler? Event;

    /// <summary>The current entry of a track, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays a clip by name at once, replacing the track's entry and its queue; null (logged once) when the rig lacks it.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string name, bool loop)
    {
        var animation = Data.FindAnimationOrReport(name);
        return animation is null ? null : SetAnimation(trackIndex, animation, loop);
    }

    /// <summary>Plays a clip at once, replacing the track's entry and its queue.</summary>
    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        EndTrack(trackIndex);
        var entry = NewEntry(animation, trackIndex, loop);
        while (_tracks.Count <= trackIndex) _tracks.Add(null);
        _tracks[trackIndex] = entry;
        _queue.Add(new Notice(NoticeKind.Start, entry, null));
        Drain();
        return entry;
    }

    /// <summary>Queues a clip by name after the track's last entry; null (logged once) when the rig lacks it.</summary>
    public TrackEntry? AddAnimation(int trackIndex, string name, bool loop, float delay)
    {
        var animation = Data.FindAnimationOrReport(name);
        return animation is null ? null : AddAnimation(trackIndex, animation, loop, delay);
    }

    /// <summary>
    /// Queues a clip after the track's last entry: with a delay of 0 or less it starts at that entry's
    /// next completion (its next loop end, or its end), otherwise after that many seconds of it. On an
    /// empty track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var last = GetCurrent(trackIndex);
        if (last is null) return SetAnimation(trackIndex, animation, loop);
        bool isCurrent = true;
        while (last.Next is not null)
        {
            last = last.Next;
            isCurrent = false;
        }
        var entry = NewEntry(animation, trackIndex, loop);
        float d = last.Animation.Duration;
        float played = isCurrent ? last.TrackTime : 0f;
        if (delay > 0f) entry.Delay = delay;
        else if (d <= 0f) entry.Delay = played;
        else entry.Delay = last.Loop ? d * (1 + MathF.Floor(played / d)) : Math.Max(d, played);
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties a track; its entry and queue end.</summary>
    public void ClearTrack(int trackIndex)
    {
        EndTrack(trackIndex);
        Drain();
    }

    /// <summary>Empties every track.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) EndTrack(i);
        Drain();
    }

    /// <summary>Advances every track by scaled seconds and runs the callbacks that fall in that time.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            float before = entry.TrackTime;
            float after = before + delta * entry.TimeScale;
            var next = entry.Next;
            bool switches = next is not null && after >= next.Delay;
            // The old entry plays no further than the moment its successor takes over.
            float played = switches ? Math.Max(before, next!.Delay) : after;
            entry.TrackTime = played;
            QueuePlayed(entry, entry.LastTrackTime, played);
            entry.LastTrackTime = played;
            if (switches)
            {
                entry.Next = null;
                EndEntry(entry);
                _tracks[i] = next!;
                next!.TrackTime = Math.Max(0f, after - next.Delay) * next.TimeScale;
                _queue.Add(new Notice(NoticeKind.Start, next, null));
                QueuePlayed(next, -1f, next.TrackTime);
                next.LastTrackTime = next.TrackTime;
            }
        }
        Drain();
    }

    /// <summary>Poses the skeleton: bones from the setup pose, then every track in order; false when no track plays.</summary>
    public bool Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        for (int i = 0; i < _slotResets.Count; i++) _slotResets[i].ResetSlots(skeleton);
        _slotResets.Clear();
        skeleton.SetBonesToSetupPose();
        bool any = false;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is null) continue;
            entry.Animation.Apply(skeleton, entry.AnimationTime);
            any = true;
        }
        return any;
    }

    // An entry whose end was told in an earlier pass of callbacks, made as new, or a new one.
    private TrackEntry NewEntry(Animation animation, int trackIndex, bool loop)
    {
        if (!_free.TryPop(out var entry)) return new TrackEntry(animation, trackIndex, loop);
        entry.Reset(animation, trackIndex, loop);
        return entry;
    }

    private void EndTrack(int trackIndex)
    {
        var entry = GetCurrent(trackIndex);
        if (entry is null) return;
        _tracks[trackIndex] = null;
        for (var e = entry; e is not null; e = e.Next) EndEntry(e);
        entry.Next = null;
    }

    private void EndEntry(TrackEntry entry)
    {
        if (entry.IsEnded) return;
        entry.IsEnded = true;
        // A slot coloured or dressed by the old clip goes back to its setup look, unless the next clip keys it again.
        if (!_slotResets.Contains(entry.Animation)) _slotResets.Add(entry.Animation);
        _queue.Add(new Notice(NoticeKind.End, entry, null));
        _ended.Add(entry);
    }

    // Events and completions in the order they happen: a loop's completion comes after the events of
    // its last moment and before those at the start of the next loop.
    private void QueuePlayed(TrackEntry entry, float from, float to)
    {
        float d = entry.Animation.Duration;
        if (d <= 0f)
        {
            FireBetween(entry, from, 0f);
            if (entry.CompletedCount == 0) QueueComplete(entry);
            return;
        }
        if (to <= from) return;
        if (!entry.Loop)
        {
            FireBetween(entry, from < 0f ? -1f : Math.Min(from, d), Math.Min(to, d));
            if (from < d && to >= d) QueueComplete(entry);
            return;
        }
        float cycle = from < 0f ? 0f : MathF.Floor(from / d);
        float localFrom = from - cycle * d;
        // Standing exactly on a loop end, the next loop's first moment is still to come.
        if (from < 0f || (from > 0f && localFrom <= 0f)) localFrom = -1f;
        for (int guard = 0; guard < MaxLoopsPerUpdate; guard++)
        {
            float localTo = to - cycle * d;
            FireBetween(entry, localFrom, Math.Min(localTo, d));
            if (localTo < d) break;
            QueueComplete(entry);
            if (localTo <= d) break;
            cycle++;
            localFrom = -1f;
        }
    }

    private void FireBetween(TrackEntry entry, float from, float to)
    {
        var events = entry.Animation.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].Time;
            if (t > from && t <= to) _queue.Add(new Notice(NoticeKind.Event, entry, events[i]));
        }
    }

    private void QueueComplete(TrackEntry entry)
    {
        entry.CompletedCount++;
        _queue.Add(new Notice(NoticeKind.Complete, entry, null));
    }

    // Callbacks may set or clear tracks; what they cause is appended and handled in the same pass.
    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            for (int i = 0; i < _queue.Count; i++) Dispatch(_queue[i]);
        }
        finally
        {
            _queue.Clear();
            _draining = false;
            // Every notice naming these entries has been handled: they may play again.
            for (int i = 0; i < _ended.Count; i++) _free.Push(_ended[i]);
            _ended.Clear();
        }
    }

    private void Dispatch(in Notice n)
    {
        // The entry's own callback first, then the state's; a failure in one does not stop the other.
        Guard(n, true);
        Guard(n, false);
    }

    private void Guard(in Notice n, bool entryLevel)
    {
        try
        {
            switch (n.Kind)
            {
                case NoticeKind.Start:
                    if (entryLevel) n.Entry.RaiseStart(); else Start?.Invoke(n.Entry);
                    break;
                case NoticeKind.Complete:
                    if (entryLevel) n.Entry.RaiseComplete(); else Complete?.Invoke(n.Entry);
                    break;
                case NoticeKind.End:
                    if (entryLevel) n.Entry.RaiseEnd(); else End?.Invoke(n.Entry);
                    break;
                default:
                    if (entryLevel) n.Entry.RaiseEvent(n.Event!); else Event?.Invoke(n.Entry, n.Event!);
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Error($"A callback of clip '{n.Entry.Animation.Name}' on '{Data.Name}' failed: {ex}");
        }
    }

    private enum NoticeKind
    {
        Start,
        Complete,
        End,
        Event,
    }

    private readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event);
}
