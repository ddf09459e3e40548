using Engine.Core;

namespace Game.Foundation.Audio;

/// <summary>
/// Where the sound manager keeps its switches and volumes: the saved player record once it is
/// plugged in here, an in-memory copy with the record's defaults until then.
/// </summary>
public static class SoundSettings
{
    static SoundSettings() => EngineStatics.RegisterReset(() => Current = new MemorySoundSettings());

    /// <summary>The settings in use.</summary>
    public static ISoundSettings Current { get; set; } = new MemorySoundSettings();
}
