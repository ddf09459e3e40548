using Game.Sdk.Ads;

namespace Game.Sdk.Analytics;

/// <summary>A tracking adapter of the analytics router: it receives events and user properties.</summary>
public abstract class TrackingAdapter
{
    /// <summary>The settings asset, kept by the base <see cref="Init"/>.</summary>
    public TvxAnalyticsSettings? TvxAnalyticsSettings;

    /// <summary>Nothing sets or reads it.</summary>
    public bool IsInitializing;

    /// <summary>Set by an adapter whose client started; nothing reads it.</summary>
    public bool InitSuccess { get; set; }

    /// <summary>Sets the adapter up; the base keeps the asset.</summary>
    public virtual void Init(TvxAnalyticsSettings? tvxAnalyticsSettings) => TvxAnalyticsSettings = tvxAnalyticsSettings;

    /// <summary>An event without parameters.</summary>
    public abstract void LogEvent(string eventName);

    /// <summary>An event with parameters by name.</summary>
    public abstract void LogEvent(string eventName, IDictionary<string, object?> parameters);

    /// <summary>An event with ordered parameters.</summary>
    public abstract void LogEvent(string eventName, (string, object?)[] parameters);

    /// <summary>A user property.</summary>
    public abstract void SetUserProperty(string key, string? value);
}

/// <summary>An attribution adapter of the analytics router: a tracking adapter that also receives ad revenue.</summary>
public abstract class MmpAdapter : TrackingAdapter
{
    /// <summary>One impression's revenue; <paramref name="adFormat"/> is the format's text as the router gives it.</summary>
    public abstract void TrackAdRevenue(AdNetworkType adMediation, string adFormat, double revenue, string adNetwork, string currency, string adUnit);
}
