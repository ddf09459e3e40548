using System.Globalization;
using Game.Sdk.Core;

namespace Game.Sdk.Analytics;

// Events and user properties. The three text forms of LogEvent normalise the name and hand it to
// every tracking adapter in turn, a failing adapter costing only its own delivery; the enumeration
// forms turn their names and keys into text first, so a bad key fails before anything is sent.
public static partial class TrackingManager
{
    // The ad-revenue events that a test device renames.
    private static readonly string[] TestRenamed = ["ad_impression", "ad_impression_mediation", "ad_impression_admob", "ad_revenue_sdk"];

    /// <summary>An event without parameters, to every tracking adapter.</summary>
    public static void LogEvent(string eventName)
    {
        string name = NormalizeEventName(eventName);
        foreach (var adapter in Adapters.ToArray()) Guarded(() => adapter.LogEvent(name));
    }

    /// <summary>An event with parameters by name, to every tracking adapter.</summary>
    public static void LogEvent(string eventName, Dictionary<string, object?> parameters)
    {
        string name = NormalizeEventName(eventName);
        foreach (var adapter in Adapters.ToArray()) Guarded(() => adapter.LogEvent(name, parameters));
    }

    /// <summary>An event with ordered parameters, to every tracking adapter.</summary>
    public static void LogEvent(string eventName, (string, object?)[] parameters)
    {
        string name = NormalizeEventName(eventName);
        foreach (var adapter in Adapters.ToArray()) Guarded(() => adapter.LogEvent(name, parameters));
    }

    /// <summary>An event named by the enumeration, without parameters.</summary>
    public static void LogEvent(TrackingEvent trackingEvent) => LogEvent(trackingEvent.ToString());

    /// <summary>An event named by the enumeration, with parameters by name.</summary>
    public static void LogEvent(TrackingEvent trackingEvent, Dictionary<string, object?> parameters) => LogEvent(trackingEvent.ToString(), parameters);

    /// <summary>An event named by the enumeration, with ordered parameters.</summary>
    public static void LogEvent(TrackingEvent trackingEvent, (string, object?)[] parameters) => LogEvent(trackingEvent.ToString(), parameters);

    /// <summary>An event with keys of any kind (an enumeration value gives its name); a repeated or absent key fails before anything is sent.</summary>
    public static void LogEvent(TrackingEvent trackingEvent, (object, object?)[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var named = new Dictionary<string, object?>(parameters.Length, StringComparer.Ordinal);
        foreach (var (key, value) in parameters)
        {
            ArgumentNullException.ThrowIfNull(key, "parameter key");
            named.Add(Convert.ToString(key, CultureInfo.InvariantCulture)!, value);
        }
        LogEvent(trackingEvent.ToString(), named);
    }

    /// <summary>An event with parameters keyed by the enumeration, in the dictionary's order.</summary>
    public static void LogEvent(TrackingEvent trackingEvent, Dictionary<TrackingParam, object?> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var named = new Dictionary<string, object?>(parameters.Count, StringComparer.Ordinal);
        foreach (var (key, value) in parameters) named.Add(key.ToString(), value);
        LogEvent(trackingEvent.ToString(), named);
    }

    /// <summary>An event with ordered parameters keyed by the enumeration.</summary>
    public static void LogEvent(TrackingEvent trackingEvent, (TrackingParam, object?)[] parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        LogEvent(trackingEvent.ToString(), parameters.Select(p => (p.Item1.ToString(), p.Item2)).ToArray());
    }

    /// <summary>A user property keyed by the enumeration: the level and play mode keys set the context first; each adapter's failure is only logged.</summary>
    public static void SetUserProperty(UserPropertyKey key, string? value)
    {
        string name = key.ToString();
        KeepContext(name, value);
        foreach (var adapter in Adapters.ToArray())
        {
            try
            {
                adapter.SetUserProperty(name, value);
            }
            catch (Exception e)
            {
                TolvexLogger.LogError("Error when setting user properties: " + e.Message);
            }
        }
    }

    /// <summary>A user property by name: the level and play mode keys set the context first; the first failing adapter ends the loop and the failure reaches the caller.</summary>
    public static void SetUserProperty(string key, string? value)
    {
        KeepContext(key, value);
        foreach (var adapter in Adapters.ToArray()) adapter.SetUserProperty(key, value);
    }

    // A level text that is not a whole number fails the call before any adapter hears of it.
    private static void KeepContext(string key, string? value)
    {
        SetUp();
        if (key == nameof(UserPropertyKey.current_play_mode)) _playMode = value;
        else if (key == nameof(UserPropertyKey.current_level)) _level = value is null ? 0 : int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    // On a test device the four ad-revenue names get "_test" (tested before spaces go); then every space goes.
    private static string NormalizeEventName(string? eventName)
    {
        SetUp();
        string name = eventName ?? "";
        if (_isTestDevice && Array.IndexOf(TestRenamed, name) >= 0) name += "_test";
        return name.Replace(" ", "", StringComparison.Ordinal);
    }

    private static void Guarded(Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            TolvexLogger.LogError("Error when sending analytic event: " + e.Message);
        }
    }
}
