using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// A named animation for the UI animator: a length, tracks that drive properties of the animated
/// object and its children with eased keys, and events that call methods by name at set times
/// (an event at <see cref="Length"/> fires when the clip ends). Clips are shared definitions:
/// copies of a template play the same clip on their own objects.
/// <code>
/// var open = new UIAnimationClip("OpenPopup", 0.35f)
///     .Track("Content", UIAnimatedProperty.Scale, Ease.OutBack, (0f, 0.6f), (0.35f, 1f))
///     .Track("", UIAnimatedProperty.Alpha, null, (0f, 0f), (0.15f, 1f))
///     .Event(0f, "StartEventAnimOpenPopup")
///     .EndEvent("EndEventAnimOpenPopup");
/// </code>
/// </summary>
public sealed class UIAnimationClip
{
    private readonly List<UIAnimationTrack> _tracks = new();
    private readonly List<UIAnimationEvent> _events = new();

    /// <summary>Makes an empty clip of a length in seconds.</summary>
    public UIAnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop { get; }

    /// <summary>The tracks.</summary>
    public IReadOnlyList<UIAnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<UIAnimationEvent> Events => _events;

    /// <summary>Adds a track driving a property of the object at a child path, with eased keys (time, value).</summary>
    public UIAnimationClip Track(string path, UIAnimatedProperty property, EaseFunction? ease, params (float Time, float Value)[] keys)
    {
        _tracks.Add(new UIAnimationTrack(path, property, ease, keys));
        return this;
    }

    /// <summary>Adds a call of a method by name (on every component of the animator's object that has it) at a time.</summary>
    public UIAnimationClip Event(float time, string methodName, object? argument = null)
    {
        _events.Add(new UIAnimationEvent(Math.Clamp(time, 0f, Length), methodName, argument));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Adds a call of a method by name at the clip's end.</summary>
    public UIAnimationClip EndEvent(string methodName, object? argument = null) => Event(Length, methodName, argument);

    /// <inheritdoc />
    public override string ToString() => $"clip '{Name}' ({Length:0.###} s)";
}
