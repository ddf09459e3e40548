using System.Collections;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;

namespace Game.Sdk.Ads;

/// <summary>
/// The ad simulator's full-screen view, standing for an interstitial, rewarded, app-open or native
/// full-screen ad: <see cref="Init"/> pauses and silences the game and counts down in real seconds,
/// then offers the close button with "SUCCESSFULLY"; the close restores the kept time scale, sets the
/// volume to 1 and answers the request once (a rewarded ad closed before its countdown ended answers
/// false). A close with no ad on screen does nothing, and a request while one shows is refused with
/// false. While its ad is on screen it takes the back key, so nothing beneath hears it.
/// </summary>
public sealed class EditorAdsFullScreen : Component, IBackKeyClaim
{
    /// <summary>The final text of the countdown.</summary>
    public const string DoneText = "SUCCESSFULLY";

    /// <summary>Font size of the countdown.</summary>
    public const int CountdownFontSize = 120;

    /// <summary>Font size of the final text.</summary>
    public const int DoneFontSize = 50;

    /// <summary>The overlay object shown while an ad is on screen.</summary>
    public GameObject? AdsObject;

    /// <summary>The network and the ad type.</summary>
    public Text? TitleAds;

    /// <summary>The countdown, then the final text.</summary>
    public Text? TimeText;

    /// <summary>Closes the ad; shown once the countdown has ended.</summary>
    public Button? CloseButton;

    private Action<bool, TvxReward?>? _closeAction;
    private int _timeToClose = 1;
    private float _timeScale;
    private AdTypes _adsType;
    private bool _watched;
    private Routine? _countdown;
    private InputState? _input;

    /// <summary>Whether an ad is on screen.</summary>
    public bool IsShowing => AdsObject is not null && AdsObject.ActiveSelf;

    /// <summary>The type of the ad on screen (or shown last).</summary>
    public AdTypes AdsType => _adsType;

    /// <inheritdoc />
    public bool ClaimsBackKey => IsShowing && IsActiveAndEnabled;

    /// <inheritdoc />
    public int BackKeyOrder => Canvas.SortingOrderOf(this);

    /// <inheritdoc />
    public void OnBackKey()
    {
    }

    /// <summary>
    /// Puts an ad of a network and type on screen for <paramref name="waitingTime"/> real seconds
    /// (0 or less: closable at once). A type without a full-screen form answers <paramref name="onClosed"/>
    /// with true at once.
    /// </summary>
    public void Init(AdNetworkType networkType, AdTypes adsType, Action<bool, TvxReward?>? onClosed, int waitingTime)
    {
        if (adsType is AdTypes.banner or AdTypes.native or AdTypes.native_banner)
        {
            // Nothing to show; an ad already on screen keeps its request and the game stays paused for it.
            onClosed?.Invoke(true, null);
            return;
        }
        if (IsShowing)
        {
            // One ad at a time: the ad on screen keeps its request and the time scale it kept.
            onClosed?.Invoke(false, null);
            return;
        }
        AdsObject?.SetActive(true);
        transform.SetAsLastSibling();
        _closeAction = onClosed;
        if (TitleAds is not null) TitleAds.Value = string.Format(CultureInfo.InvariantCulture, "{0} - {1}", networkType, adsType);
        _timeScale = Time.TimeScale;
        _adsType = adsType;
        _watched = false;
        AudioListener.Volume = 0f;
        Time.TimeScale = 0f;
        StopCountdown();
        if (waitingTime <= 0)
        {
            OnEnd();
            return;
        }
        _timeToClose = waitingTime;
        CloseButton?.gameObject.SetActive(false);
        if (TimeText is not null) TimeText.FontSize = CountdownFontSize;
        _countdown = StartCoroutine(Countdown());
    }

    /// <summary>The same as the close button.</summary>
    public void Hide() => OnCloseClick();

    /// <summary>The close: restores the game and answers the request once; nothing without an ad on screen.</summary>
    public void OnCloseClick()
    {
        if (!IsShowing) return;
        StopCountdown();
        AudioListener.Volume = 1f;
        Time.TimeScale = _timeScale;
        AdsObject!.SetActive(false);
        var close = _closeAction;
        _closeAction = null;
        close?.Invoke(_adsType != AdTypes.rewarded || _watched, null);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        CloseButton?.OnClick.AddListener(OnCloseClick);
        _input = World.Current.Input;
        _input.AddBackKeyClaim(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        CloseButton?.OnClick.RemoveListener(OnCloseClick);
        _input?.RemoveBackKeyClaim(this);
        _input = null;
    }

    // Shows the seconds left, a second of real time each, so it runs while the game is paused.
    private IEnumerator Countdown()
    {
        while (true)
        {
            if (TimeText is not null) TimeText.Value = _timeToClose.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(1f);
            _timeToClose--;
            if (_timeToClose <= 0) break;
        }
        _countdown = null;
        OnEnd();
    }

    private void OnEnd()
    {
        _watched = true;
        CloseButton?.gameObject.SetActive(true);
        if (TimeText is null) return;
        TimeText.FontSize = DoneFontSize;
        TimeText.Value = DoneText;
    }

    private void StopCountdown()
    {
        if (_countdown is not null) StopCoroutine(_countdown);
        _countdown = null;
    }
}
