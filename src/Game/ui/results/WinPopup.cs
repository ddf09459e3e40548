using System.Collections;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Match;
using Game.Modes.Battle;

namespace Game.UI.Results;

/// <summary>
/// The victory popup of every won night, run and battle. Each show counts the win, works out the
/// coins and diamonds, offers the multiplier slider for a rewarded ad (or, every other time, a
/// plain claim), fills the skin bar that opens the new-skin popup every third win, and leaves for
/// home through an interstitial. The music is silent while it lives and comes back when it closes.
/// Show order: counters → close the popups under it → review → coins and diamonds → texts → view
/// → sound and effects → open animation; the skin bar runs when the open animation ends.
/// </summary>
public sealed partial class WinPopup : BaseUIMenu
{
    /// <summary>Path of the battle arena's display, closed when the popup shows.</summary>
    public const string BattleMenuPath = "MainUI/BattleMenu";

    public PopupAnimatorController? popupAnimatorController;
    public Button? rewardCoinButton;
    public Button? noThanksButton;
    public GameObject? rewardXDiamondObj;
    public Text? valueRewardCoinText, valueRewardDiamondText;
    public Text? valueCoinCollectedValueText, valueDiamondCollectedValueText;
    public Text? noThanksText, noThanksValueText;
    public Image? iconRewardNoThanks;
    public List<UiConfetti> listEffectWin = new();
    public Text? playerNameText;
    public GameObject? blockClickObj;
    public RectTransform? arrowRect;
    public List<float> listLimitPosXSlotSlider = new();
    public List<Text> listTextSlotSlider = new();
    public GameObject? slider;
    public GameObject? nextText;
    public Button? claimButton;
    public Text? valueClaimCoinText;
    public bool newX2Logic = true;
    public bool arrowMoveLeft;
    public int valueCoin;
    public int valueXCoin = 2;
    public int valueDiamond;
    public int indexSlotSlider;
    public bool XRewardDiamondWin;
    public Image? skinCompleteProgress;
    public Image? skinCompleteFillProgress;
    public Text? progressValueText;

    [NonSerialized] private bool _wired;

    /// <inheritdoc />
    public override void Init(object[]? initParams) => base.Init(initParams);

    /// <inheritdoc />
    protected override void Awake()
    {
        Wire();
        if (AudioManager.Exists) AudioManager.I!.ChangeMusicVolume(0f);
        if (playerNameText is not null) playerNameText.Value = GameData.Instance?.PlayerName ?? "";
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var data = GameData.Instance;
        if (data is null) return;
        data.CountGamePlay += 1;
        CanvasManager.PopAllLayer(eUILayer.Popup);
        CanvasManager.Pop(BattleMenuPath);
        ResultServices.Live<Services.Ads.API>()?.RequestReview();
        data.CurrentWinCount += 1;
        var remote = FirebaseRemote.Instance?.GetGameRemote() ?? new GameRemote();
        valueCoin = WinCoins(data, remote);
        XRewardDiamondWin = remote.XRewardDiamondWin;
        rewardXDiamondObj?.SetActive(XRewardDiamondWin);
        if (ResultServices.Live<BattleModeManager>() is { } battle) valueCoin += battle.coinCollect;
        if (ResultServices.Live<GameController>() is { } match)
        {
            valueCoin += match.CoinCollect;
            valueDiamond = match.DiamondCollect;
        }
        if (valueDiamond <= 0) valueDiamond = remote.DiamondWinMode;
        data.CountWinShowMoreDiamond += 1;
        ShowAmounts();
        newX2Logic = remote.NewX2Logic;
        if (newX2Logic && data.CurrentWinCount % 3 != 0) ShowClaimView();
        else ShowSliderView();
        foreach (var effect in listEffectWin) effect.Stop();
        StopCoroutine(nameof(DelayTimeEffectWin));
        StartCoroutine(nameof(DelayTimeEffectWin));
        popupAnimatorController?.OpenAnimator();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopCoroutine(nameof(CheckIndexArrowMove));
        if (arrowRect is not null) Engine.Tweens.Tween.Kill(arrowRect);
    }

    /// <summary>
    /// The coins of a win in the current mode. A mode beyond the remote list is brought back to its
    /// last entry, and that is saved as the current mode; an empty list pays nothing and leaves the
    /// mode alone.
    /// </summary>
    public static int WinCoins(GameData data, GameRemote remote)
    {
        int count = remote.CoinWinMode?.Length ?? 0;
        if (count == 0)
        {
            Log.Error("GameRemote.CoinWinMode is empty; the win pays no coins.");
            return 0;
        }
        if (data.CurrentNight >= count) data.CurrentNight = count - 1;
        return remote.GetCoinWinMode(data.CurrentNight);
    }

    // Collected amounts, the offer's multiplied amounts and the plain no-thanks label.
    private void ShowAmounts()
    {
        rewardCoinButton?.gameObject.SetActive(true);
        SetText(valueCoinCollectedValueText, valueCoin);
        SetText(valueDiamondCollectedValueText, valueDiamond);
        ShowOffer();
        if (noThanksText is not null) noThanksText.Value = "No, thanks";
        iconRewardNoThanks?.gameObject.SetActive(false);
        if (noThanksValueText is not null) noThanksValueText.Value = "";
    }

    private void ShowOffer()
    {
        SetText(valueRewardCoinText, valueCoin * valueXCoin);
        SetText(valueRewardDiamondText, valueXCoin * valueDiamond);
    }

    private void ShowClaimView()
    {
        SetText(valueClaimCoinText, valueCoin);
        claimButton?.gameObject.SetActive(true);
        rewardCoinButton?.gameObject.SetActive(false);
        noThanksButton?.gameObject.SetActive(false);
        slider?.SetActive(false);
        nextText?.SetActive(true);
    }

    private void ShowSliderView()
    {
        claimButton?.gameObject.SetActive(false);
        noThanksButton?.gameObject.SetActive(false);
        rewardCoinButton?.gameObject.SetActive(true);
        slider?.SetActive(true);
        nextText?.SetActive(false);
        StopCoroutine(nameof(DelayShowNoThanks));
        StartCoroutine(nameof(DelayShowNoThanks));
        MoveArrowSliderVFX();
    }

    private IEnumerator DelayShowNoThanks() => ResultServices.ShowLater(noThanksButton);

    private IEnumerator DelayTimeEffectWin()
    {
        ResultServices.Sound("Victory");
        yield return new WaitForSeconds(1f);
        if (listEffectWin.Count > 0) listEffectWin[0].Play();
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        noThanksButton?.OnClick.AddListener(() => NoThanksButtonClick(false));
        claimButton?.OnClick.AddListener(() => NoThanksButtonClick(false));
        rewardCoinButton?.OnClick.AddListener(RewardCoinButtonClick);
        if (popupAnimatorController is null) return;
        popupAnimatorController.SetEventEndAnimOpenPopup(EventEndAnimOpen);
        popupAnimatorController.SetEventEndAnimClosePopup(EventEndAnimClose);
    }

    private void SetBlocker(bool on) => blockClickObj?.SetActive(on);

    private static void SetText(Text? text, int value)
    {
        if (text is not null) text.Value = AbbrevationUtility.AbbreviateNumber(value);
    }
}
