using System.Collections.Concurrent;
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
/// An event of texts and enumeration values (the ad reports sent every frame while an ad is
/// awaited) makes no garbage: such parameters and the texts of enumeration values are kept.
/// </summary>
public sealed class FirebaseAnalytics : IAnalytic
{
    // Bounds of the kept parameters and value texts; past them new ones are made each time.
    private const int KeptParameters = 2048;
    private const int KeptTexts = 4096;

    private static readonly ConcurrentDictionary<(string Key, string Text), Parameter> TextParameters = new();
    private static readonly ConcurrentDictionary<object, string> ValueTexts = new();

    private Parameter[] _converted = new Parameter[8];
    private bool _converting;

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
        var line = LogLine.Start(LogLevel.Info);
        line.Append("FirebaseAnalytics: ");
        line.Append(eventName);
        line.Write();
    }

    /// <inheritdoc />
    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (!FirebaseInstance.HasInstance) return;
        int count = parameters?.Count ?? 0;
        // The array is kept from event to event; one sent while another is being converted gets its own.
        if (!_converting && _converted.Length < count) _converted = new Parameter[Math.Max(count, _converted.Length * 2)];
        var converted = _converting ? new Parameter[count] : _converted;
        _converting = true;
        int sent = 0;
        try
        {
            if (parameters is not null)
            {
                foreach (var (key, value) in parameters)
                {
                    converted[sent++] = ToParameter(key, value);
                    var line = LogLine.Start(LogLevel.Info);
                    line.Append("FirebaseAnalytics: ");
                    line.Append(eventName);
                    line.Append("- Parameters: ");
                    line.Append(key);
                    line.Append("--");
                    AppendText(ref line, value);
                    line.Write();
                }
            }
            FirebaseAnalyticsClient.LogEvent(eventName, converted.AsSpan(0, sent));
        }
        finally
        {
            if (ReferenceEquals(converted, _converted))
            {
                Array.Clear(converted, 0, sent);
                _converting = false;
            }
        }
    }

    /// <inheritdoc />
    public void ApplicationOnPause(bool Paused)
    {
    }

    /// <summary>The Firebase parameter a value becomes; a null value is sent as empty text.</summary>
    public static Parameter ToParameter(string key, object? value) => value switch
    {
        string s => TextParameter(key, s),
        float f => new Parameter(key, (double)f),
        double d => new Parameter(key, d),
        decimal m => new Parameter(key, (double)m),
        int i => new Parameter(key, (long)i),
        long l => new Parameter(key, l),
        null => TextParameter(key, ""),
        _ => TextParameter(key, TextOf(value)),
    };

    private static Parameter TextParameter(string key, string text)
    {
        if (TextParameters.TryGetValue((key, text), out var kept)) return kept;
        var made = new Parameter(key, text);
        if (TextParameters.Count < KeptParameters) TextParameters.TryAdd((key, text), made);
        return made;
    }

    // The text a value is sent and logged as; those of enumeration values and bools are kept.
    private static string TextOf(object? value)
    {
        if (value is null) return "";
        if (value is string s) return s;
        if (value is not (Enum or bool)) return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (ValueTexts.TryGetValue(value, out var kept)) return kept;
        string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (ValueTexts.Count < KeptTexts) ValueTexts.TryAdd(value, text);
        return text;
    }

    private static void AppendText(ref LogLine line, object? value)
    {
        switch (value)
        {
            case int i: line.Append(i); break;
            case long l: line.Append(l); break;
            case float f: line.Append(f); break;
            case double d: line.Append(d); break;
            case decimal m: line.Append(m); break;
            default: line.Append(TextOf(value)); break;
        }
    }
}
