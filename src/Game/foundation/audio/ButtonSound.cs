using Engine.Objects;

namespace Game.Foundation.Audio;

/// <summary>
/// The click of a button, and the on/off state that a sound or music toggle on the same object
/// shows when it is enabled.
/// </summary>
public class ButtonSound : Component
{
    /// <summary>The toggle shows the music switch (true) or the effects switch (false).</summary>
    public bool isMusic;

    /// <summary>The toggle shows music and effects both on.</summary>
    public bool isAll;

    /// <summary>The toggle belongs to the vibration switch, which this component leaves alone.</summary>
    public bool isVibrate;

    /// <summary>Plays "button"; the button on the same object calls it on every click.</summary>
    public void PlayClick()
    {
        if (AudioManager.Exists) AudioManager.I!.Shot("button");
    }

    /// <summary>What the toggle on the same object shows when enabled, or null when it is the vibration toggle.</summary>
    public bool? ToggleShows()
    {
        if (isVibrate) return null;
        var settings = SoundSettings.Current;
        if (isAll) return settings.Music && settings.SoundFX;
        return isMusic ? settings.Music : settings.SoundFX;
    }

    /// <summary>Does nothing.</summary>
    public void VibrateOn(bool isOn) { }
}
