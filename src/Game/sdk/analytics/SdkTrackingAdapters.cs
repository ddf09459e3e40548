using System.Globalization;
using System.Text;
using Game.Sdk.Ads;
using Game.Sdk.Core;

namespace Game.Sdk.Analytics;

/// <summary>The router's stand-in when the settings asset is missing: it writes every call to the log as a plain line, colour tags and all.</summary>
public sealed class DummyTrackingAdapter : TrackingAdapter
{
    private const string Head = "DummyTrackingAdapter LogEvent: <color=#FF00FF>";

    /// <summary>Writes its start line; the router never calls it.</summary>
    public override void Init(TvxAnalyticsSettings? tvxAnalyticsSettings) => TolvexLogger.Log("<color=#00FFAA>DummyTrackingAdapter Init</color>");

    /// <inheritdoc />
    public override void LogEvent(string eventName) => TolvexLogger.Log(Head + eventName + "</color>");

    /// <inheritdoc />
    public override void LogEvent(string eventName, IDictionary<string, object?> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var line = new StringBuilder(Head).Append(eventName).Append("</color>");
        foreach (var (key, value) in parameters) AppendParameter(line, key, value);
        TolvexLogger.Log(line.ToString());
    }

    /// <inheritdoc />
    public override void LogEvent(string eventName, (string, object?)[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var line = new StringBuilder(Head).Append(eventName).Append("</color>");
        foreach (var (key, value) in parameters) AppendParameter(line, key, value);
        TolvexLogger.Log(line.ToString());
    }

    /// <inheritdoc />
    public override void SetUserProperty(string key, string? value) =>
        TolvexLogger.Log("DummyTrackingAdapter SetUserProperty: <color=#FF00FF>" + key + " : " + value + "</color>");

    private static void AppendParameter(StringBuilder line, string key, object? value) =>
        line.Append("\n<color=#00FF00>").Append(key).Append(" : ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append("</color>");
}

/// <summary>A tracking adapter whose events and user properties go nowhere: the base of the SDK's empty placeholders.</summary>
public abstract class PlaceholderTrackingAdapter : TrackingAdapter
{
    /// <inheritdoc />
    public override void LogEvent(string eventName)
    {
    }

    /// <inheritdoc />
    public override void LogEvent(string eventName, IDictionary<string, object?> parameters)
    {
    }

    /// <inheritdoc />
    public override void LogEvent(string eventName, (string, object?)[] parameters)
    {
    }

    /// <inheritdoc />
    public override void SetUserProperty(string key, string? value)
    {
    }
}

/// <summary>The SDK's Firebase tracking adapter: an empty placeholder whose start-up goes to the SDK's Firebase stub, which never answers.</summary>
public sealed class FirebaseTrackingAdapter : PlaceholderTrackingAdapter
{
    /// <summary>An adapter set up without an asset.</summary>
    public FirebaseTrackingAdapter() => Init(null);

    /// <summary>An adapter set up with the asset.</summary>
    public FirebaseTrackingAdapter(TvxAnalyticsSettings? tvxAnalyticsSettings) => Init(tvxAnalyticsSettings);

    /// <summary>Hands the stub a start-up callback (never run); keeps nothing.</summary>
    public override void Init(TvxAnalyticsSettings? tvxAnalyticsSettings) => FirebaseInstance.TryCall(() => InitSuccess = true);
}

/// <summary>The SDK's AppMetrica tracking adapter: an empty placeholder.</summary>
public sealed class AppMetricaAdapter : PlaceholderTrackingAdapter
{
    private readonly TvxAnalyticsSettings? _settings;

    /// <summary>Keeps the asset in its own field, then sets up (which does nothing).</summary>
    public AppMetricaAdapter(TvxAnalyticsSettings? tvxAnalyticsSettings)
    {
        _settings = tvxAnalyticsSettings;
        Init(_settings);
    }

    /// <summary>Does nothing.</summary>
    public override void Init(TvxAnalyticsSettings? tvxAnalyticsSettings)
    {
    }
}

/// <summary>The SDK's AirBridge attribution adapter: an empty placeholder.</summary>
public sealed class AirBridgeAdapter : MmpAdapter
{
    private readonly TvxAnalyticsSettings? _settings;

    /// <summary>Keeps the asset in its own field, then sets up (which does nothing).</summary>
    public AirBridgeAdapter(TvxAnalyticsSettings? tvxAnalyticsSettings)
    {
        _settings = tvxAnalyticsSettings;
        Init(_settings);
    }

    /// <summary>Does nothing.</summary>
    public override void Init(TvxAnalyticsSettings? tvxAnalyticsSettings)
    {
    }

    /// <inheritdoc />
    public override void LogEvent(string eventName)
    {
    }

    /// <inheritdoc />
    public override void LogEvent(string eventName, IDictionary<string, object?> parameters)
    {
    }

    /// <inheritdoc />
    public override void LogEvent(string eventName, (string, object?)[] parameters)
    {
    }

    /// <inheritdoc />
    public override void SetUserProperty(string key, string? value)
    {
    }

    /// <inheritdoc />
    public override void TrackAdRevenue(AdNetworkType adMediation, string adFormat, double revenue, string adNetwork, string currency, string adUnit)
    {
    }
}
