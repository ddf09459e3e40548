using Engine.Objects;
using Engine.UI;

namespace Game.Foundation.Audio;

/// <summary>
/// The click of a button, and the on/off state that a sound or music toggle on the same object
/// shows when it is enabled. Its creation step finds the button and the toggle on its object; the
/// button clicks "button" from then on.
/// </summary>
public class ButtonSound : Component
{
    /// <summary>The toggle on the same object, or null.</summary>
    public Toggle? toggle;

    /// <summary>The toggle shows the music switch (true) or the effects switch (false).</summary>
    public bool isMusic;

    /// <summary>The toggle shows music and effects both on.</summary>
    public bool isAll;

    /// <summary>The toggle belongs to the vibration switch, which this component leaves alone.</summary>
    public bool isVibrate;

    /// <inheritdoc />
    protected override void Awake()
    {
        toggle = GetComponent<Toggle>();
        GetComponent<Button>()?.OnClick.AddListener(PlayClick);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (toggle is not null && ToggleShows() is { } on) toggle.SetIsOnWithoutNotify(on);
    }

    /// <summary>Plays "button".</summary>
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
