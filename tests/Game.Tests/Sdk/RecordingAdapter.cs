using System.Globalization;
using Engine.Core;
using Game.Sdk.Ads;
using Game.Sdk.Analytics;

namespace Game.Tests.Sdk;

/// <summary>An attribution adapter (so also a tracking adapter) that keeps what it hears as lines, or fails every call.</summary>
internal class RecordingAdapter(string name = "rec", bool fails = false) : MmpAdapter
{
    public readonly List<string> Heard = new();

    public override void LogEvent(string eventName) => Hear(eventName);

    public override void LogEvent(string eventName, IDictionary<string, object?> parameters) =>
        Hear(eventName + " " + string.Join(' ', parameters.Select(p => p.Key + "=" + Text(p.Value))));

    public override void LogEvent(string eventName, (string, object?)[] parameters) =>
        Hear(eventName + " " + string.Join(' ', parameters.Select(p => p.Item1 + "=" + Text(p.Item2))));

    public override void SetUserProperty(string key, string? value) => Hear("property " + key + "=" + value);

    public override void TrackAdRevenue(AdNetworkType adMediation, string adFormat, double revenue, string adNetwork, string currency, string adUnit) =>
        Hear($"revenue {adMediation} {adFormat} {revenue.ToString(CultureInfo.InvariantCulture)} {adNetwork} {currency} {adUnit}");

    private void Hear(string line)
    {
        if (fails) throw new InvalidOperationException(name + " failed");
        Heard.Add(line);
    }

    // Kinds show, so a number is told apart from its text.
    private static string Text(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        _ => value.GetType().Name + ":" + Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>Registers the analytics settings asset in the running world (none when null).</summary>
    public static void UseSettings(TvxAnalyticsSettings? settings)
    {
        if (settings is not null) World.Current.Resources.RegisterAsset(TvxAnalyticsSettings.AssetName, () => settings);
    }
}

/// <summary>A second class of attribution adapter, for the one-per-class rule.</summary>
internal sealed class OtherRecordingAdapter() : RecordingAdapter("other");
