using Game.Foundation.Singletons;

namespace Game.Foundation.Audio;

/// <summary>Haptic feedback, when the player has vibration on.</summary>
public class VibrationManager : SingletonComponent<VibrationManager>
{
    /// <summary>Where haptics go.</summary>
    [NonSerialized] public HapticsStandIn haptics = new();

    /// <summary>Plays a haptic of the kind when vibration is on.</summary>
    public void Vibrate(HapticType type)
    {
        if (!SoundSettings.Current.Vibrate) return;
        haptics.Play(GetHapticType(type));
    }

    /// <summary>Kinds 0 to 8 map to themselves; anything else to <see cref="HapticType.None"/>.</summary>
    public static HapticType GetHapticType(HapticType type) =>
        (int)type is >= 0 and <= 8 ? type : HapticType.None;
}
