using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>Keys of one clip under construction; each property keyed again replaces its earlier keys.</summary>
public sealed class AnimationBuilder
{
    private readonly Dictionary<(string Target, BoneProperty Property), (CurveType Curve, (float T, float X, float Y)[] Keys)> _bones = new();
    private readonly Dictionary<string, (CurveType Curve, (float T, Color C)[] Keys)> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float T, string? Name)[]> _attachments = new(StringComparer.Ordinal);
    private readonly List<SkeletonEvent> _events = new();

    internal AnimationBuilder(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float Duration { get; }

    /// <summary>Keys a bone's turn (degrees added to the setup turn), moving smoothly between keys.</summary>
    public AnimationBuilder Rotate(string bone, params (float T, float Degrees)[] keys) => Rotate(bone, CurveType.Smooth, keys);

    /// <summary>Keys a bone's turn with a chosen curve.</summary>
    public AnimationBuilder Rotate(string bone, CurveType curve, params (float T, float Degrees)[] keys)
    {
        _bones[(bone, BoneProperty.Rotate)] = (curve, keys.Select(k => (k.T, k.Degrees, 0f)).ToArray());
        return this;
    }

    /// <summary>Keys a bone's offset from its setup position, moving smoothly between keys.</summary>
    public AnimationBuilder Move(string bone, params (float T, float X, float Y)[] keys) => Move(bone, CurveType.Smooth, keys);

    /// <summary>Keys a bone's offset with a chosen curve.</summary>
    public AnimationBuilder Move(string bone, CurveType curve, params (float T, float X, float Y)[] keys)
    {
        _bones[(bone, BoneProperty.Translate)] = (curve, keys);
        return this;
    }

    /// <summary>Keys a bone's scale factors, moving smoothly between keys.</summary>
    public AnimationBuilder Scale(string bone, params (float T, float X, float Y)[] keys) => Scale(bone, CurveType.Smooth, keys);

    /// <summary>Keys a bone's scale factors with a chosen curve.</summary>
    public AnimationBuilder Scale(string bone, CurveType curve, params (float T, float X, float Y)[] keys)
    {
        _bones[(bone, BoneProperty.Scale)] = (curve, keys);
        return this;
    }

    /// <summary>Keys a slot's colour.</summary>
    public AnimationBuilder Color(string slot, params (float T, Color C)[] keys)
    {
        _colors[slot] = (CurveType.Linear, keys);
        return this;
    }

    /// <summary>Keys which attachment a slot shows (null hides it).</summary>
    public AnimationBuilder Show(string slot, params (float T, string? Name)[] keys)
    {
        _attachments[slot] = keys;
        return this;
    }

    /// <summary>Fires a named event at a time of the clip.</summary>
    public AnimationBuilder Event(float time, string name)
    {
        _events.Add(new SkeletonEvent(name, time));
        return this;
    }

    internal Animation Build(SkeletonDataBuilder rig)
    {
        var timelines = new List<Timeline>();
        string where = "clip " + Name;
        foreach (var ((bone, property), (curve, keys)) in _bones)
        {
            var sorted = keys.OrderBy(k => k.T).ToArray();
            timelines.Add(new BoneTimeline(rig.BoneIndex(bone, where), property, sorted.Select(k => k.T).ToArray(),
                sorted.Select(k => k.X).ToArray(), sorted.Select(k => k.Y).ToArray(), curve));
        }
        foreach (var (slot, (curve, keys)) in _colors)
        {
            var sorted = keys.OrderBy(k => k.T).ToArray();
            timelines.Add(new SlotColorTimeline(rig.SlotIndex(slot, where), sorted.Select(k => k.T).ToArray(), sorted.Select(k => k.C).ToArray(), curve));
        }
        foreach (var (slot, keys) in _attachments)
        {
            var sorted = keys.OrderBy(k => k.T).ToArray();
            timelines.Add(new AttachmentTimeline(rig.SlotIndex(slot, where), sorted.Select(k => k.T).ToArray(), sorted.Select(k => k.Name).ToArray()));
        }
        return new Animation(Name, Duration, timelines, _events);
    }
}
