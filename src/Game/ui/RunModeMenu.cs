using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Modes.Run;

namespace Game.UI;

/// <summary>
/// The run mode's display: a tap anywhere starts the run (a press, not a click, so it answers at
/// once), then the jump and slide buttons drive the runner; a settings button and the big
/// countdown text of the revive. Its buttons are wired in its first frame.
/// </summary>
public class RunModeMenu : SingletonUI<RunModeMenu>
{
    /// <summary>The tap area over the whole screen; a press on it starts the run.</summary>
    public EventTrigger? tapToPlayButton;

    /// <summary>Makes the runner jump.</summary>
    public Button? jumpButton;

    /// <summary>Makes the runner slide.</summary>
    public Button? slideButton;

    /// <summary>Opens the settings popup of a match.</summary>
    public Button? settingButton;

    /// <summary>The skill shop button, hidden once the run starts.</summary>
    public Button? openSkillShopButton;

    /// <summary>The jump and slide controls, shown while running.</summary>
    public GameObject? gameplayContent;

    /// <summary>The countdown text ("3", "2", "1", "READY").</summary>
    public Text? countdownText;

    /// <summary>The countdown text's animation; its tweens with the id "0" play on every number.</summary>
    public TweenAnimation? countdownTextTween;

    /// <summary>Id of the countdown text's tweens.</summary>
    public const string CountdownTweenId = "0";

    /// <inheritdoc />
    protected override void Start()
    {
        jumpButton?.OnClick.AddListener(() => RunModeGameControlCharacter.I?.Jump());
        slideButton?.OnClick.AddListener(() => RunModeGameControlCharacter.I?.Slide());
        settingButton?.OnClick.AddListener(SettingButtonClick);
        tapToPlayButton?.OnPointerDownEvent.AddListener(_ => PlayButtonClick());
        gameplayContent?.SetActive(false);
    }

    /// <summary>Opens the settings popup of a match ("Popup/SettingPopup" with false).</summary>
    public void SettingButtonClick() => CanvasManager.Push(GlobalUIInfo.SettingPopup, [false]);

    /// <summary>The tap to play: unless the run is playing, the tap area and the skill shop button go, the controls come and the run starts.</summary>
    public void PlayButtonClick()
    {
        if (RunModeGameManager.I is not { } run || run.typeGamePlayStatus == TypeGamePlayStatus.Playing) return;
        openSkillShopButton?.gameObject.SetActive(false);
        tapToPlayButton?.gameObject.SetActive(false);
        gameplayContent?.SetActive(true);
        run.PlayGame();
    }

    /// <summary>Shows or hides the jump and slide controls.</summary>
    public void SetActiveControl(bool show) => gameplayContent?.SetActive(show);

    /// <summary>Sets the countdown text.</summary>
    public void SetCountdownText(string text)
    {
        if (countdownText is not null) countdownText.Value = text;
    }

    /// <summary>Plays the countdown text's tweens with the id "0" from their start.</summary>
    public void ShowCountdownTextEffect() => countdownTextTween?.RestartById(CountdownTweenId);

    /// <summary>Fades the countdown text out over 0.5 s, then empties it and makes it opaque white again.</summary>
    public void EffectCountdownTextEnd()
    {
        if (countdownText is not { } text) return;
        text.TweenFade(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            text.Value = "";
            text.Color = Color.White;
        });
    }
}
