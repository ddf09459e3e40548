using Engine.Audio;

namespace Game.Foundation.Audio;

/// <summary>One named music track.</summary>
[Serializable]
public sealed class MusicTrack
{
    /// <summary>The name the game plays it by.</summary>
    public string name = "";

    /// <summary>The looping clip.</summary>
    public AudioClip? track;
}
