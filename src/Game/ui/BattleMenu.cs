using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Modes.Battle;

namespace Game.UI;

/// <summary>
/// The battle arena's display: the play area before the match, then the alive count, the match
/// timer, the kill-combo texts and the skill button with its timers; its buttons reach the battle
/// controller. Before play (play area, skill-shop button) → in match (controls, timer, alive count)
/// → the "time" state at time-up. Each time it is enabled the in-match controls hide and the skill
/// shop button shows; its buttons are wired when it starts.
/// </summary>
public class BattleMenu : SingletonUI<BattleMenu>
{
    /// <summary>The kill-combo texts; the k-th kill of the player shows entry min(k, 8).</summary>
    public static readonly string[] KillComboTexts =
        ["First Blood", "First Blood", "Killing spree", "Rampage", "Unstoppable", "Dominating", "Godlike", "Legendary", "Legendary"];

    public UIAnimator? uiAnimator;
    public EventTrigger? playButtonEvent;
    public Button? attackButton;
    public Button? skillButton;
    public Button? settingButton;
    public Button? openSkillShopButton;
    public Image? skillIconImage;
    public Text? timeCountdownSkillText;
    public Image? fillAmountSkillImage;
    public Text? characterAliveText;
    public Text? comboKillText;
    public Text? timeCountdownGamePlayText;
    public GameObject? playContent;
    public bool isPlay;
    public float timeCountdownSkill;
    public int playerTotalKilledCount;
    public string[] killComboTexts = KillComboTexts;

    private Action<Component, object[]?>? _onTimeUp;
    private Routine? _skillNumber;
    private Tween? _coverTween;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        playContent?.SetActive(false);
        openSkillShopButton?.gameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        this.RegisterListener(EventID.EndTimeCountdown, _onTimeUp ??= (_, _) => uiAnimator?.SetTrigger("time"));
        attackButton?.OnClick.AddListener(AttackButtonClick);
        if (BattleModeManager.Exists) skillButton?.OnClick.AddListener(SkillButtonClick);
        settingButton?.OnClick.AddListener(SettingButtonClick);
        openSkillShopButton?.OnClick.AddListener(OpenSkillShopButton);
        playButtonEvent?.OnPointerDownEvent.AddListener(_ => PlayButtonClick());
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_onTimeUp is not null) this.RemoveListener(EventID.EndTimeCountdown, _onTimeUp);
        base.OnDestroy();
    }

    /// <summary>The start-up of the screen base; nothing more.</summary>
    public override void Init(object[]? initParams) => base.Init(initParams);

    /// <summary>Empty.</summary>
    public void AddTracking() { }

    /// <summary>The first press on the play area: the shop button and the play area go, the controls come, the match starts.</summary>
    public void PlayButtonClick()
    {
        if (isPlay) return;
        isPlay = true;
        openSkillShopButton?.gameObject.SetActive(false);
        playButtonEvent?.gameObject.SetActive(false);
        playContent?.SetActive(true);
        uiAnimator?.SetTrigger("play");
        if (BattleModeManager.Exists) BattleModeManager.I!.PlayGame();
    }

    /// <summary>The player's swing.</summary>
    public void AttackButtonClick()
    {
        if (BattleModeManager.Exists) BattleModeManager.I!.Attack();
    }

    /// <summary>The player's skill.</summary>
    public void SkillButtonClick()
    {
        if (BattleModeManager.Exists) BattleModeManager.I!.UseSkill();
    }

    /// <summary>The in-match settings ("Popup/SettingPopup" with false).</summary>
    public void SettingButtonClick() => CanvasManager.Push(GlobalUIInfo.SettingPopup, [false]);

    /// <summary>The battle skill shop.</summary>
    public void OpenSkillShopButton() => CanvasManager.Push(GlobalUIInfo.SkillBattlePopup, null);

    /// <summary>"ALIVE: " and the count; a kill by the player pops the next kill-combo text.</summary>
    public void UpdateCharacterAlive(int value, bool killedByPlayer)
    {
        if (characterAliveText is not null) characterAliveText.Value = "ALIVE: " + value.ToString(CultureInfo.InvariantCulture);
        if (!killedByPlayer) return;
        playerTotalKilledCount++;
        if (comboKillText is not { } text) return;
        Tween.Kill(text);
        Tween.Kill(text.transform);
        text.transform.LocalScale = new Vector3(3f, 3f, 1f);
        text.transform.TweenScale(new Vector3(1f, 1f, 1f), 0.2f);
        text.TweenFade(1f, 0.5f).OnComplete(() => text.TweenFade(0f, 0.5f).SetDelay(3f));
        text.Value = killComboTexts[Math.Clamp(playerTotalKilledCount, 0, killComboTexts.Length - 1)];
    }

    /// <summary>The match time as "mm:ss".</summary>
    public void ChangeTextTimeCountdownGamePlay(int value)
    {
        if (timeCountdownGamePlayText is not null) timeCountdownGamePlayText.Value = AbbrevationUtility.AbbrevationTimeAuto(value);
    }

    /// <summary>The skill button shows the equipped skill's icon, or hides without one.</summary>
    public void CheckShowSkill()
    {
        var skill = BattleModeManager.Exists ? BattleModeManager.I!.currentItemGame : SkillNameType.None;
        if (skill == SkillNameType.None)
        {
            skillButton?.gameObject.SetActive(false);
            return;
        }
        if (skillIconImage is not null) skillIconImage.Sprite = BattleSkillIcon.Of(skill);
        skillButton?.gameObject.SetActive(true);
    }

    /// <summary>The active time begins: the cover full and shown, no number.</summary>
    public void WaitSkillEnd()
    {
        _coverTween?.Kill();
        if (fillAmountSkillImage is not null)
        {
            fillAmountSkillImage.FillAmount = 1f;
            fillAmountSkillImage.gameObject.SetActive(true);
        }
        timeCountdownSkillText?.gameObject.SetActive(false);
    }

    /// <summary>The cooldown begins: the number counts down a second at a time ("7.5s", "6.5s" …) while the cover empties linearly.</summary>
    public void StartCountdownSkill(float time)
    {
        if (_skillNumber is not null) StopCoroutine(_skillNumber);
        _coverTween?.Kill();
        timeCountdownSkill = time;
        ShowSkillNumber();
        timeCountdownSkillText?.gameObject.SetActive(true);
        if (fillAmountSkillImage is not null)
        {
            fillAmountSkillImage.FillAmount = 1f;
            fillAmountSkillImage.gameObject.SetActive(true);
            _coverTween = fillAmountSkillImage.TweenFill(0f, time).SetEase(Ease.Linear);
        }
        _skillNumber = StartCoroutine(SkillNumber());
    }

    /// <summary>Seconds written as the cooldown number: a general number and "s", in the invariant culture.</summary>
    public static string SkillSeconds(float seconds) => seconds.ToString(CultureInfo.InvariantCulture) + "s";

    private void ShowSkillNumber()
    {
        if (timeCountdownSkillText is not null) timeCountdownSkillText.Value = SkillSeconds(timeCountdownSkill);
    }

    private IEnumerator SkillNumber()
    {
        while (true)
        {
            yield return GameData.DelayFor1s;
            timeCountdownSkill -= 1f;
            ShowSkillNumber();
            if (timeCountdownSkill > 0f) continue;
            _coverTween?.Kill();
            fillAmountSkillImage?.gameObject.SetActive(false);
            timeCountdownSkillText?.gameObject.SetActive(false);
            _skillNumber = null;
            yield break;
        }
    }
}
