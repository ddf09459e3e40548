using System.Collections;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;

namespace Game.UI.Settings;

/// <summary>
/// The settings popup: sound, music and vibration switches, the player's name, the version, and
/// either close and restore (opened from home, argument true) or resume and home (opened in a
/// match or the lobby, argument false). The buttons and the name field are wired once, when the
/// popup object is first made; each opening sets the switches from the saved record without
/// running their handlers; <see cref="Init"/> runs after each push. The popup never pauses the
/// game: a match goes on behind it.
/// </summary>
public sealed partial class SettingPopup : BaseUIMenu
{
    /// <summary>Longest name the field takes.</summary>
    public const int NameLimit = 16;

    public Button? resumeButton;
    public Button? homeButton;
    public Button? restoreIAPBtn;
    public Button? closeBtn;
    public Button? restoreIAPButton;
    public Toggle? soundToggle;
    public Toggle? musicToggle;
    public Toggle? vibrateToggle;
    public InputField? inputField;
    public Text? versionText;
    public RectTransform? content;
    public bool checkSetData;
    public bool isSelectModeSetting;
    public bool isCloseing;
    public bool scrollDone;

    // Set while the interstitial before going home is pending, so a second tap on home does nothing.
    [NonSerialized] private bool _leaving;

    /// <summary>Reads the variant from the one boolean argument: true shows close and restore, false resume and home.</summary>
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        isSelectModeSetting = initParams is { Length: > 0 } && initParams[0] is true;
        if (initParams is not { Length: > 0 } || initParams[0] is not bool) Log.Warning("SettingPopup: opened without its boolean argument; the in-match variant shows.");
        closeBtn?.gameObject.SetActive(isSelectModeSetting);
        restoreIAPBtn?.gameObject.SetActive(isSelectModeSetting);
        homeButton?.gameObject.SetActive(!isSelectModeSetting);
        resumeButton?.gameObject.SetActive(!isSelectModeSetting);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        resumeButton?.OnClick.AddListener(CloseClick);
        closeBtn?.OnClick.AddListener(CloseClick);
        soundToggle?.OnValueChanged.AddListener(_ => ToggleSound());
        musicToggle?.OnValueChanged.AddListener(_ => ToggleMusic());
        vibrateToggle?.OnValueChanged.AddListener(_ => ToggleVibrate());
        homeButton?.OnClick.AddListener(OnSelectModeClick);
        // The restore buttons have no action in this build.
        restoreIAPButton?.OnClick.AddListener(RestoreButton);
        restoreIAPBtn?.OnClick.AddListener(RestoreButton);
        if (inputField is null) return;
        inputField.CharacterLimit = NameLimit;
        inputField.OnValueChanged.AddListener(_ =>
        {
            ValueChangeCheck();
            LockInput(inputField);
        });
        if (GameData.Instance is { } data) inputField.SetTextWithoutNotify(data.PlayerName);
    }

    /// <summary>The opening steps: switches from the record (handlers not run), their "off" marks, the version and the scroll wait.</summary>
    protected override void OnEnable()
    {
        checkSetData = false;
        if (GameData.Instance is { } data)
        {
            SetWithoutNotify(soundToggle, data.SoundFX);
            SetWithoutNotify(musicToggle, data.Music);
            SetWithoutNotify(vibrateToggle, data.Vibrate);
        }
        isCloseing = false;
        _leaving = false;
        UpdateVersion();
        StopCoroutine(nameof(SetScroll));
        StartCoroutine(nameof(SetScroll));
    }

    /// <summary>Sets the version label to "V " and the game's version.</summary>
    public void UpdateVersion()
    {
        if (versionText is not null) versionText.Value = "V " + GameInfo.Version;
    }

    /// <summary>Waits 2 seconds of game time, then marks the scroll done.</summary>
    public IEnumerator SetScroll()
    {
        yield return new WaitForSeconds(2f);
        scrollDone = true;
    }

    /// <summary>Close or resume: the first press posts CloseSetting and pops; later presses of the same opening do nothing.</summary>
    public void CloseClick()
    {
        if (isCloseing) return;
        isCloseing = true;
        this.PostEvent(EventID.CloseSetting);
        Pop();
    }

    /// <summary>Saves the sound-effects switch and hands it to the sound manager.</summary>
    public void ToggleSound()
    {
        if (soundToggle is null || GameData.Instance is not { } data) return;
        ShowOffMark(soundToggle);
        data.SoundFX = soundToggle.IsOn;
        AudioManager.Instance?.SetSoundFX(data.SoundFX);
    }

    /// <summary>Saves the music switch and hands it to the sound manager.</summary>
    public void ToggleMusic()
    {
        if (musicToggle is null || GameData.Instance is not { } data) return;
        ShowOffMark(musicToggle);
        data.Music = musicToggle.IsOn;
        AudioManager.Instance?.SetMusic(data.Music);
    }

    /// <summary>Saves the vibration switch; haptics follow it.</summary>
    public void ToggleVibrate()
    {
        if (vibrateToggle is null || GameData.Instance is not { } data) return;
        data.Vibrate = vibrateToggle.IsOn;
        ShowOffMark(vibrateToggle);
    }

    /// <summary>Logs the change of the name field.</summary>
    public void ValueChangeCheck() => Log.Info("ChangeValue" + (inputField?.Name ?? ""));

    /// <summary>A non-empty text becomes the saved name (saved at once) and the name labels refresh; an empty one changes nothing.</summary>
    public void LockInput(InputField field)
    {
        if (string.IsNullOrEmpty(field.Text) || GameData.Instance is not { } data) return;
        data.PlayerName = field.Text;
        this.PostEvent(EventID.UpdatePlayerInfo);
    }

    /// <summary>Pops the popup.</summary>
    public void CloseEvent() => Pop();

    /// <summary>Greys the home button out and makes it unclickable.</summary>
    public void SetHomeButton()
    {
        if (homeButton is null) return;
        homeButton.Interactable = false;
        var grey = new Engine.Rendering.Color(100 / 255f, 100 / 255f, 100 / 255f, 1f);
        if (homeButton.GetComponent<Image>() is { } own) own.Color = grey;
        if (homeButton.transform.ChildCount > 0 && homeButton.transform.GetChild(0).GetComponent<Image>() is { } child) child.Color = grey;
    }

    /// <summary>No action.</summary>
    public void ScrollEnd() { }

    /// <summary>No action.</summary>
    public void ChangeIndex(string index) { }

    /// <summary>No action: restoring purchases is not offered.</summary>
    public void RestoreButton() { }

    /// <summary>No action.</summary>
    public void IosCheckPopup() { }

    /// <summary>No action.</summary>
    public void CheckEnable() { }

    /// <summary>No action: the popup does not pause the game.</summary>
    public void PauseGame(bool value) { }

    private static void SetWithoutNotify(Toggle? toggle, bool value)
    {
        if (toggle is null) return;
        toggle.SetIsOnWithoutNotify(value);
        ShowOffMark(toggle);
    }

    // The first image on the toggle or among its children is its "off" mark, shown only while it is off.
    private static void ShowOffMark(Toggle toggle) => toggle.GetComponentInChildren<Image>(true)?.gameObject.SetActive(!toggle.IsOn);
}
