using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Match.Lobby;

namespace Game.UI.Lobby;

/// <summary>
/// The lobby's HUD: the countdown line with its alarm, the joined counter, the settings button
/// (the in-match settings), the stick and the box button, which acts on the press, not the release.
/// </summary>
public sealed class WatingRoomMenu : SingletonUI<WatingRoomMenu>
{
    /// <summary>The HUD's path under the screens folder.</summary>
    public const string Path = "MainUI/WatingRoomMenu";

    private static readonly Color AlarmRed = new(1f, 0f, 0f, 1f);

    public Button? settingButton;
    public Text? timeCountdownGamePlayText;
    public Joystick? joystick;
    public EventTrigger? boxButtonEventTrigger;
    public Text? playerJoinText;

    /// <inheritdoc />
    public override void Init(object[]? initParams) => base.Init(initParams);

    /// <inheritdoc />
    protected override void Start()
    {
        settingButton?.OnClick.AddListener(SettingButtonClick);
        boxButtonEventTrigger?.OnPointerDownEvent.AddListener(_ => WatingRoomCharacterControl.Instance?.BoxCharacter());
    }

    /// <summary>Sets the countdown line.</summary>
    public void SetTimeCountdownGamePlayText(string text)
    {
        if (timeCountdownGamePlayText is not null) timeCountdownGamePlayText.Value = text;
    }

    /// <summary>The alarm: the line swells to 1.1 and turns red, twice there and back.</summary>
    public void EffectCountdownTimeUp()
    {
        if (timeCountdownGamePlayText is not { } text) return;
        Tween.Kill(text);
        Tween.Kill(text.transform);
        text.transform.TweenScale(1.1f, 0.6f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        text.TweenColor(AlarmRed, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Sets the joined counter.</summary>
    public void SetPlayerJoinText(string text)
    {
        if (playerJoinText is not null) playerJoinText.Value = text;
    }

    /// <summary>Opens the in-match settings popup.</summary>
    public void SettingButtonClick() => CanvasManager.Push(GlobalUIInfo.SettingPopup, [false]);
}
