namespace Engine.Skeletons;

/// <summary>A named clip of a rig: timelines that pose bones and slots over its duration, and events at set times.</summary>
public sealed class Animation
{
    private readonly Timeline[] _timelines;
    private readonly SkeletonEvent[] _events;

    /// <summary>Makes a clip; events are sorted by time.</summary>
    public Animation(string name, float duration, IEnumerable<Timeline> timelines, IEnumerable<SkeletonEvent>? events = null)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
        _timelines = timelines.ToArray();
        _events = (events ?? Array.Empty<SkeletonEvent>()).OrderBy(e => e.Time).ToArray();
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds; a loop restarts after it.</summary>
    public float Duration { get; }

    /// <summary>The clip's timelines.</summary>
    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>The clip's events, by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events => _events;

    /// <summary>Poses the skeleton at a time of the clip (already wrapped or clamped to the duration).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (int i = 0; i < _timelines.Length; i++) _timelines[i].Apply(skeleton, time);
    }

    /// <summary>Puts every slot property the clip keys back to its setup value.</summary>
    internal void ResetSlots(Skeleton skeleton)
    {
        for (int i = 0; i < _timelines.Length; i++) _timelines[i].Reset(skeleton);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
