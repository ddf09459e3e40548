using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Platform.AdOverlay;

namespace Platform.AudioAds;

/// <summary>
/// The audio-ad client. It starts with an application key (a missing key fails its start), then
/// takes placements by identifier: each kind is created once (a second creation of the same
/// identifier is refused with a warning), loads an ad after the scripted fill delay and reports its
/// availability. A show plays a synthesized jingle through the engine's sound and puts the
/// placement's icon or banner, with a ring that fills as the ad plays, where the placement was put
/// (<see cref="AudioAdView"/>); one ad plays at a time; a tap is a click; losing the window's
/// focus or the pause hook pauses it; it closes with a reason when it ends or is removed, and a
/// new ad loads. Every callback runs on the main thread, in a later frame than the call. What the
/// privacy calls were told is kept in <see cref="PrivacyCalls"/>; nothing is sent anywhere.
/// </summary>
public static partial class AudioAdClient
{
    /// <summary>The icon size (in points, two reference units each) before the game sets one.</summary>
    public const int DefaultIconSize = 60;

    /// <summary>Real seconds the client takes to start.</summary>
    public const double StartSeconds = 0.3;

    /// <summary>Real seconds an ad must play before its impression counts.</summary>
    public const double ImpressionSeconds = 1.0;

    private static readonly Dictionary<string, AudioAdPlacement> Placements = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioAdListener> Listeners = new(StringComparer.Ordinal);
    private static readonly List<string> Privacy = new();
    private static bool _starting;
    private static string _session = "";

    static AudioAdClient() => EngineStatics.RegisterReset(() =>
    {
        Placements.Clear();
        Listeners.Clear();
        Privacy.Clear();
        _starting = false;
        _session = "";
        IsInitialized = false;
        OnInitializationFinished = null;
        OnInitializationFailed = null;
        Ads = NewScript();
        Playing = null;
        IsPaused = false;
    });

    /// <summary>The client finished starting.</summary>
    public static event Action? OnInitializationFinished;

    /// <summary>The client could not start: a code and a message.</summary>
    public static event Action<int, string>? OnInitializationFailed;

    /// <summary>Whether the client has started.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>How the audio ads load, how long they play and what they earn; scripted by tests.</summary>
    public static AdSimulation Ads { get; set; } = NewScript();

    /// <summary>The privacy calls made so far, in order, as short texts ("gdpr True", "child False"...).</summary>
    public static IReadOnlyList<string> PrivacyCalls => Privacy;

    /// <summary>Starts the client with the application's key; the answer follows after <see cref="StartSeconds"/>.</summary>
    public static void Initialize(string? appKey)
    {
        if (_starting || IsInitialized)
        {
            Log.Warning("Audio ads: the client is already started.");
            return;
        }
        _starting = true;
        bool hasKey = !string.IsNullOrWhiteSpace(appKey);
        AdTimers.After(StartSeconds, () =>
        {
            _starting = false;
            if (!hasKey)
            {
                OnInitializationFailed?.Invoke(1, "The application key is missing.");
                return;
            }
            _session = NewId("session");
            IsInitialized = true;
            OnInitializationFinished?.Invoke();
        });
    }

    /// <summary>The game's pause hook: a pause holds the playing ad, a return lets it go on.</summary>
    public static void OnApplicationPause(bool paused) => SetPaused(paused);

    /// <summary>Asks for tracking authorisation (a no-op here).</summary>
    public static void RequestTrackingAuthorization() => Privacy.Add("tracking");

    /// <summary>Tells the client whether the player consented, with the consent text when there is one.</summary>
    public static void SetGdprConsent(bool given, string? consentString = null) =>
        Privacy.Add(string.IsNullOrEmpty(consentString) ? $"gdpr {given}" : $"gdpr {given} {consentString}");

    /// <summary>Tells the client whether the player opted out of the sale of data, with the privacy text when there is one.</summary>
    public static void SetDoNotSell(bool doNotSell, string? privacyString = null) =>
        Privacy.Add(string.IsNullOrEmpty(privacyString) ? $"donotsell {doNotSell}" : $"donotsell {doNotSell} {privacyString}");

    /// <summary>Makes the client follow one regulation.</summary>
    public static void ForceRegulationType(AudioRegulationType type) => Privacy.Add("regulation " + type);

    /// <summary>Lets the client choose the regulation again.</summary>
    public static void ClearForceRegulationType() => Privacy.Add("regulation cleared");

    /// <summary>Tells the client whether the app is directed at children.</summary>
    public static void SetIsChildDirected(bool flag) => Privacy.Add($"child {flag}");

    private static string NewId(string prefix) =>
        prefix + "-" + World.Current.Random.Range(0, int.MaxValue).ToString("x8", CultureInfo.InvariantCulture);

    private static AdSimulation NewScript() => new() { LoadLatencySeconds = 2.0, WatchSeconds = 10f, Revenue = 0.004 };
}
