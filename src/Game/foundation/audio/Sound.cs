using Engine.Audio;

namespace Game.Foundation.Audio;

/// <summary>One named sound effect; each play picks one of its clips at random.</summary>
[Serializable]
public sealed class Sound
{
    /// <summary>The name the game plays it by.</summary>
    public string name = "";

    /// <summary>Its variants.</summary>
    public List<AudioClip> clips = new();
}
