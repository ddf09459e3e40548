using Engine.Logging;

namespace Game.Foundation.Audio;

/// <summary>The haptics package of a phone; a desktop has no vibration motor, so it only writes a debug line.</summary>
public sealed class HapticsStandIn
{
    /// <summary>The haptics played so far, for tests.</summary>
    public List<HapticType> Played { get; } = new();

    /// <summary>"Plays" a haptic of a kind.</summary>
    public void Play(HapticType type)
    {
        Played.Add(type);
        Log.Debug($"Haptic: {type}");
    }
}
