using Engine.Objects;

namespace Engine.Audio;

/// <summary>
/// One group of an <see cref="AudioMixer"/>: a volume in decibels applied to every source routed to
/// it, on top of the volumes of its parent groups.
/// </summary>
public sealed class AudioMixerGroup : EngineObject
{
    private float _volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    /// <summary>The mixer that owns the group.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group this one feeds, or null for the mixer's root.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels, kept within −80 to +20.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = float.IsNaN(value) ? Decibels.Silence : Math.Clamp(value, Decibels.Silence, 20f);
    }

    /// <summary>The level through this group and its parents, in decibels (−80 once any of them is silent).</summary>
    public float PathDb
    {
        get
        {
            float db = 0f;
            for (var g = this; g is not null; g = g.Parent)
            {
                if (g._volumeDb <= Decibels.Silence) return Decibels.Silence;
                db += g._volumeDb;
            }
            return MathF.Max(db, Decibels.Silence);
        }
    }

    /// <summary>Groups are assets: they are never destroyed.</summary>
    public override bool IsDestroyed => false;
}
