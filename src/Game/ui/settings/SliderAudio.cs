using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;

namespace Game.UI.Settings;

/// <summary>A volume slider that shows the saved music or sound-effects volume whenever it is shown.</summary>
public sealed class SliderAudio : Component
{
    public Slider? slider;

    /// <summary>True shows the music volume, false the sound effects'.</summary>
    public bool isMusic;

    /// <inheritdoc />
    protected override void Awake() => slider ??= GetComponent<Slider>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (slider is null || GameData.Instance is not { } data) return;
        slider.Value = isMusic ? data.MusicVolume : data.SoundFXVolume;
    }
}
