using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Match;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Results;

/// <summary>
/// Offered once when a night's clock runs out: the remote's extra seconds for a rewarded ad. A
/// watched ad resumes the match with them; closing the popup ends the night by time-up, which
/// opens the lose popup without a revive. The close button shows after 3 s.
/// </summary>
public sealed class MoreTimePopup : BaseUIMenu
{
    public PopupAnimatorController? popupAnimatorController;
    public Button? closeButton;
    public Button? getAdsButton;
    public Text? valueRewardText;
    public GameObject? blockClickObj;
    public int valueReward;
    public bool isGetMoreTime;

    [NonSerialized] private bool _wired;

    /// <inheritdoc />
    public override void Init(object[]? initParams) => base.Init(initParams);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_wired) return;
        _wired = true;
        closeButton?.OnClick.AddListener(CloseButtonClick);
        getAdsButton?.OnClick.AddListener(GetAdsButtonClick);
        popupAnimatorController?.SetEventEndAnimClosePopup(EventEndAnimClose);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        valueReward = FirebaseRemote.Instance?.GetGameRemote().MoreTimeLoseNormal ?? 0;
        if (valueRewardText is not null) valueRewardText.Value = "+" + valueReward.ToString(CultureInfo.InvariantCulture) + "s";
        StopCoroutine(nameof(DelayShowNoThanks));
        StartCoroutine(nameof(DelayShowNoThanks));
        isGetMoreTime = false;
        popupAnimatorController?.OpenAnimator();
    }

    /// <summary>The ad button: a watched ad closes the popup with the time granted; a refused one leaves the offer.</summary>
    public void GetAdsButtonClick()
    {
        blockClickObj?.SetActive(true);
        ResultServices.ShowReward(LocationTracking.GetMoreTimeLose, rewarded =>
        {
            if (!rewarded)
            {
                blockClickObj?.SetActive(false);
                return;
            }
            ResultServices.AddAdDiamond();
            StopCoroutine(nameof(DelayShowNoThanks));
            closeButton?.gameObject.SetActive(false);
            isGetMoreTime = true;
            CloseButtonClick();
        });
    }

    /// <summary>Starts the close animation.</summary>
    public void CloseButtonClick()
    {
        if (popupAnimatorController is not null) popupAnimatorController.CloseAnimator();
        else EventEndAnimClose();
    }

    /// <summary>End of the close: the match resumes with the extra time, or ends by time-up.</summary>
    public void EventEndAnimClose()
    {
        if (!gameObject.ActiveSelf) return;
        blockClickObj?.SetActive(false);
        Pop();
        if (ResultServices.Live<GameController>() is not { } match) return;
        if (isGetMoreTime)
        {
            match.MoreTime();
            return;
        }
        match.isLose = false;
        match.LoseGameTimeUp();
    }

    private IEnumerator DelayShowNoThanks() => ResultServices.ShowLater(closeButton);
}
