using System.Globalization;
using Engine.Core;
using Engine.Objects;
using Engine.UI;
using Game.Sdk.Ads;
using Game.Sdk.Analytics;
using Platform;

namespace Game.Content.Sdk;

/// <summary>
/// The status line of the SDK ad test scene: the platform, whether the mediation ad side is
/// initialised and which adapters have started, the rewards granted and how the last request
/// ended. It starts the manager with its two adapters and, for --sdk-ads-test BUTTON, presses that
/// button a moment after initialisation, once the adapters have loaded their first ads.
/// </summary>
public sealed class SdkAdsTestPanel : Component
{
    /// <summary>Real seconds after initialisation before the button of <see cref="pressOnStart"/> is pressed.</summary>
    public const float PressDelaySeconds = 2f;

    /// <summary>The line that shows the state.</summary>
    public Text? status;

    /// <summary>The mediation ad manager.</summary>
    public AdManager? manager;

    /// <summary>The primary adapter.</summary>
    public AdAdapter? primary;

    /// <summary>The secondary adapter.</summary>
    public AdAdapter? secondary;

    /// <summary>The name of a button to press once the ad side is initialised, or null.</summary>
    public string? pressOnStart;

    private static readonly string[] Stages = ["loading its configuration", "waiting for the networks", "initialised"];

    private string _last = "Tap a button to ask for an ad";
    private (int, bool, bool, int, string) _shown = (-1, false, false, 0, "");
    private float _initializedAt = -1f;
    private int _rewards;

    /// <summary>The line of the last answer.</summary>
    public string Last => _last;

    /// <summary>Rewards granted so far.</summary>
    public int Rewards => _rewards;

    /// <summary>Asks for an ad as a button does: reported with the button's name and the scene's location.</summary>
    public void Request(string button, Action request)
    {
        TrackingManager.ButtonName = button;
        TrackingManager.Location = SdkAdsTestScene.Location;
        _last = button + ": asked for";
        request();
    }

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

    /// <inheritdoc />
    protected override void Start()
    {
        if (manager is null || primary is null) return;
        manager.OnInitSuccessEvent += () => _initializedAt = Time.UnscaledTime;
        manager.Init(primary, secondary is null ? [] : [secondary]);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (pressOnStart is not null && _initializedAt >= 0f && Time.UnscaledTime - _initializedAt >= PressDelaySeconds)
        {
            var button = transform.Find("Buttons/" + pressOnStart)?.GetComponent<Button>();
            if (button is null) _last = $"No button named {pressOnStart}";
            else button.Press();
            pressOnStart = null;
        }
        if (status is null) return;
        int stage = manager is { IsInitialized: true } ? 2 : AdManager.AdsConfigLoaded ? 1 : 0;
        var shown = (stage, primary?.IsLoaded ?? false, secondary?.IsLoaded ?? false, _rewards, _last);
        // Written again only when something changed, so a quiet frame writes nothing.
        if (shown == _shown) return;
        _shown = shown;
        string platform = PlatformSettings.IsEditor ? "editor (the simulator shows the ads)" : PlatformSettings.IsAndroid ? "android" : "desktop (the simulated networks show the ads)";
        status.Value = string.Format(CultureInfo.InvariantCulture, "Platform {0} - ad side {1} ({2}, {3}) - rewards {4}\n{5}",
            platform, Stages[stage], Started(primary), Started(secondary), _rewards, _last);
    }

    private static string Started(AdAdapter? adapter) =>
        adapter is null ? "-" : adapter.GetNetworkType() + (adapter.IsLoaded ? " started" : " starting");
}
