using System.Globalization;
using Engine.Logging;
using Game.Foundation.Remote;
using Platform.Analytics;

namespace Game.Services.Analytics;

/// <summary>
/// The analytics backend over Firebase Analytics. Events are sent only while the Firebase app
/// object exists; otherwise they are dropped without a log line. Parameter values become Firebase
/// parameters by kind: texts stay texts, floats, doubles and decimals become doubles, 32- and 64-bit
/// integers become integers, and anything else (enumeration values, bools) is sent as its text.
/// </summary>
public sealed class FirebaseAnalytics : IAnalytic
{
    /// <inheritdoc />
    public bool InitSuccess { get; set; }

    /// <inheritdoc />
    public void Init(string[] args) => FirebaseInstance.CheckAndTryInit(() =>
    {
        FirebaseAnalyticsClient.SetAnalyticsCollectionEnabled(true);
        InitSuccess = true;
        Log.Info("FirebaseAnalytics Inited");
    });

    /// <inheritdoc />
    public void TrackEvent(string eventName)
    {
        if (!FirebaseInstance.HasInstance) return;
        FirebaseAnalyticsClient.LogEvent(eventName);
        Log.Info("FirebaseAnalytics: " + eventName);
    }

    /// <inheritdoc />
    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (!FirebaseInstance.HasInstance) return;
        var converted = new List<Parameter>(parameters?.Count ?? 0);
        if (parameters is not null)
        {
            foreach (var (key, value) in parameters)
            {
                converted.Add(ToParameter(key, value));
                Log.Info("FirebaseAnalytics: " + eventName + "- Parameters: " + key + "--" + TextOf(value));
            }
        }
        FirebaseAnalyticsClient.LogEvent(eventName, converted.ToArray());
    }

    /// <inheritdoc />
    public void ApplicationOnPause(bool Paused)
    {
    }

    /// <summary>The Firebase parameter a value becomes; a null value is sent as empty text.</summary>
    public static Parameter ToParameter(string key, object? value) => value switch
    {
        string s => new Parameter(key, s),
        float f => new Parameter(key, (double)f),
        double d => new Parameter(key, d),
        decimal m => new Parameter(key, (double)m),
        int i => new Parameter(key, (long)i),
        long l => new Parameter(key, l),
        null => new Parameter(key, ""),
        _ => new Parameter(key, TextOf(value)),
    };

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
