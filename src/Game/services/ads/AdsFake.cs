using System.Collections;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Timing;

namespace Game.Services.Ads;

/// <summary>
/// The panel of a placeholder ad put up instead of a real one with the editor platform. A
/// full-screen placeholder pauses the game (time scale 0) and silences it while open and shows a
/// countdown of real seconds before its close button appears; closing it restores the saved time
/// scale and the volume and calls the close callback with true, once. The banner placeholder (its
/// object's name contains "Banner") neither pauses nor silences the game, and closing it leaves
/// both alone. While a full-screen placeholder is open it takes the back key and does nothing with
/// it, so no screen under the ad hears the key. Missing labels or button are skipped.
/// </summary>
public sealed class AdsFake : Component, IBackKeyClaim
{
    /// <summary>The final text of the countdown.</summary>
    public const string DoneText = "SUCCESSFULLY";

    /// <summary>Shows the kind of ad.</summary>
    public Text? titleAds;

    /// <summary>Shows the countdown and the final text.</summary>
    public Text? timeText;

    /// <summary>Closes the placeholder; shown once the countdown is over.</summary>
    public Button? closeButton;

    /// <summary>Called with true when the placeholder is closed.</summary>
    public Action<bool>? closeAction;

    /// <summary>Seconds left before the close button shows.</summary>
    public int timeToClose = 5;

    /// <summary>The time scale saved when the placeholder opened.</summary>
    public float timeScale = 1f;

    private Routine? _countdown;
    private InputState? _input;

    /// <summary>The kind of ad, shown as the panel's title.</summary>
    public string Title { get; private set; } = "";

    /// <summary>The countdown, then the final text.</summary>
    public string TimeText { get; private set; } = "";

    /// <summary>The font size of <see cref="TimeText"/>: large while counting, smaller for the final text.</summary>
    public int TimeFontSize { get; private set; } = 50;

    /// <summary>Whether the close button is shown.</summary>
    public bool CloseButtonShown { get; private set; }

    /// <summary>Wires the close button.</summary>
    protected override void Start() => closeButton?.OnClick.AddListener(CloseButton);

    /// <inheritdoc />
    public bool ClaimsBackKey => !IsBanner && IsActiveAndEnabled;

    /// <inheritdoc />
    public int BackKeyOrder => Canvas.SortingOrderOf(this);

    /// <inheritdoc />
    public void OnBackKey() { }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _input = World.Current.Input;
        _input.AddBackKeyClaim(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _input?.RemoveBackKeyClaim(this);
        _input = null;
    }

    /// <summary>Whether this is the banner placeholder.</summary>
    public bool IsBanner => gameObject.Name.Contains("Banner", StringComparison.Ordinal);

    /// <summary>Opens the placeholder on top of its siblings with a title, a close callback and a wait before it can be closed.</summary>
    public void Init(string title, Action<bool>? onClosed, int waitingTime)
    {
        transform.SetAsLastSibling();
        closeAction = onClosed;
        Title = title;
        if (titleAds is not null) titleAds.Value = title;
        timeScale = Time.TimeScale;
        if (!IsBanner)
        {
            AudioListener.Volume = 0f;
            SetTimeScale(0f);
        }
        if (_countdown is not null) StopCoroutine(_countdown);
        _countdown = null;
        if (waitingTime > 0)
        {
            timeToClose = waitingTime;
            SetCloseShown(false);
            SetTime(null, 150);
            _countdown = StartCoroutine(TimeCountDown());
        }
        else ShowClose();
    }

    /// <summary>Counts down once a second of real time, then shows the close button.</summary>
    public IEnumerator TimeCountDown()
    {
        while (true)
        {
            SetTime(timeToClose.ToString(CultureInfo.InvariantCulture), null);
            yield return new WaitForSecondsRealtime(1f);
            timeToClose--;
            if (timeToClose <= 0) break;
        }
        _countdown = null;
        ShowClose();
    }

    /// <summary>The close button: hides the panel, restores the game and calls the close callback with true.</summary>
    public void CloseButton()
    {
        if (!CloseButtonShown || !gameObject.ActiveSelf) return;
        API.Instance?.ActiveLoading(false, API.LoadingText);
        if (!IsBanner)
        {
            AudioListener.Volume = 1f;
            SetTimeScale(timeScale);
        }
        SetCloseShown(false);
        gameObject.SetActive(false);
        var callback = closeAction;
        closeAction = null;
        callback?.Invoke(true);
    }

    private void ShowClose()
    {
        SetCloseShown(true);
        SetTime(DoneText, 50);
    }

    private void SetCloseShown(bool shown)
    {
        CloseButtonShown = shown;
        closeButton?.gameObject.SetActive(shown);
    }

    private void SetTime(string? text, int? fontSize)
    {
        if (text is not null) TimeText = text;
        if (fontSize is { } size) TimeFontSize = size;
        if (timeText is null) return;
        timeText.Value = TimeText;
        timeText.FontSize = TimeFontSize;
    }

    // The time manager logs every change; without one the scale is set directly.
    private static void SetTimeScale(float value)
    {
        var manager = TimeManager.Exists ? TimeManager.Instance : EngineObject.FindFirstObjectOfType<TimeManager>();
        if (manager is not null) manager.SetTimeScale(value);
        else Time.TimeScale = value;
    }
}
