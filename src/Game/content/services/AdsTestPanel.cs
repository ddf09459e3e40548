using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Services.Ads;

namespace Game.Content.Services;

/// <summary>The status line of the ad test scene: the platform, the facade's start-up and the last answer.</summary>
public sealed class AdsTestPanel : Component
{
    /// <summary>The line that shows the state.</summary>
    public Text? status;

    /// <summary>The scene's native slot.</summary>
    public Game.Services.Slots.PubscaleAdItemController? slot;

    /// <summary>The more-games row, turned on once the list has loaded and its icons have arrived.</summary>
    public Game.Services.Moregames.MoregameScrollController? moregameRow;

    /// <summary>The line in the row's place until the row is shown.</summary>
    public Text? moregameHint;

    /// <summary>Real seconds after the list has loaded after which the row is shown even with icons still on their way.</summary>
    public const float RowWaitSeconds = 10f;

    /// <summary>The name of a button to press once the services are configured, or null.</summary>
    public string? pressOnStart;

    /// <summary>Real seconds after the configuration before the button of <see cref="pressOnStart"/> is pressed.</summary>
    public const float PressDelaySeconds = 2f;

    private string _last = "Tap a button to ask for an ad";
    private float _configuredAt = -1f;
    private float _listLoadedAt = -1f;
    private bool _rowShown;
    private int _rewards;

    /// <summary>Shows how a request ended.</summary>
    public void Answered(string kind, bool ok) => _last = $"{kind}: {(ok ? "closed" : "refused")}";

    /// <summary>Shows how a rewarded request ended and counts the rewards.</summary>
    public void Rewarded(bool ok)
    {
        if (ok) _rewards++;
        _last = ok ? "Rewarded: reward granted" : "Rewarded: no reward";
    }

    /// <summary>Shows a note.</summary>
    public void Note(string text) => _last = text;

    protected override void Update()
    {
        if (API.adsConfigLoaded && _configuredAt < 0f) _configuredAt = Engine.Core.Time.UnscaledTime;
        // The ad networks load their first ads after the configuration; give them a moment.
        if (pressOnStart is not null && _configuredAt >= 0f && Engine.Core.Time.UnscaledTime - _configuredAt >= PressDelaySeconds)
        {
            var button = transform.Find("Buttons/" + pressOnStart)?.GetComponent<Button>();
            if (button is null) _last = $"No button named {pressOnStart}";
            else button.Press();
            pressOnStart = null;
        }
        FollowMoregames();
        if (status is null) return;
        string platform = API.IsEditor ? "editor" : API.IsAndroid ? "android" : "desktop";
        string stage = API.adsConfigLoaded ? "configured" : API.apiStarted ? "started" : "starting";
        status.Value = string.Format(CultureInfo.InvariantCulture, "Platform {0} - services {1} - rewards {2} - slot {3}\n{4}", platform, stage, _rewards, SlotState(), _last);
    }

    private string SlotState() => slot is null ? "none"
        : slot.isCover ? "covered"
        : slot.isShowAd && slot.isHaveAdReal ? "showing"
        : slot.isLoadingAd ? "loading"
        : "hidden";

    // The row is built when it is turned on, so it waits for the list and its icons, as a popup opened later would find them.
    private void FollowMoregames()
    {
        if (moregameRow is null || _rowShown) return;
        var manager = Game.Services.Moregames.MoregameManager.Instance;
        if (!Game.Services.Moregames.MoregameManager.IsMoregameLoaded || manager is null)
        {
            if (Game.Foundation.Remote.FirebaseRemote.IsFirebaseGetDataCompleted && moregameHint is not null)
                moregameHint.Value = "More games: no games are listed (remote key moregameInfor)";
            return;
        }
        if (_listLoadedAt < 0f) _listLoadedAt = Engine.Core.Time.UnscaledTime;
        if (manager.PendingDownloads > 0 && Engine.Core.Time.UnscaledTime - _listLoadedAt < RowWaitSeconds) return;
        if (moregameHint is not null) moregameHint.Value = "More games: no icon has arrived";
        _rowShown = true;
        moregameRow.gameObject.SetActive(true);
    }
}
