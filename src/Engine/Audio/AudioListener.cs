using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ears of the whole program: one volume applied after the mixer. Ads set it to 0 and back to
/// 1; it is separate from the player's own master setting in the mixer, which it never changes.
/// </summary>
public static class AudioListener
{
    /// <summary>The volume of everything heard, 0 to 1 (1 at start).</summary>
    public static float Volume
    {
        get => World.Current.Audio.ListenerVolume;
        set => World.Current.Audio.ListenerVolume = value;
    }
}
