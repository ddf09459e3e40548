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

    /// <summary>The name of a button to press once the services are configured, or null.</summary>
    public string? pressOnStart;

    /// <summary>Real seconds after the configuration before the button of <see cref="pressOnStart"/> is pressed.</summary>
    public const float PressDelaySeconds = 2f;

    private string _last = "Tap a button to ask for an ad";
    private float _configuredAt = -1f;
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
        if (status is null) return;
        string platform = API.IsEditor ? "editor" : API.IsAndroid ? "android" : "desktop";
        string stage = API.adsConfigLoaded ? "configured" : API.apiStarted ? "started" : "starting";
        status.Value = string.Format(CultureInfo.InvariantCulture, "Platform {0} - services {1} - rewards {2}\n{3}", platform, stage, _rewards, _last);
    }
}
