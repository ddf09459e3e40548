using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Game.Foundation.Remote;
using Game.Foundation.Singletons;
using Platform.AudioAds;

namespace Game.Services.Slots;

/// <summary>
/// Starts the audio-ad client at once with the application key (never written to the log), takes
/// the remote switch and the shortest real time between two audio ads once the remote records are
/// in, and answers whether an audio ad may play now. The game's pause reaches the client through it.
/// </summary>
public sealed class OdeeoAudioAdManager : SingletonComponent<OdeeoAudioAdManager>
{
    /// <summary>The audio-ad client's application key, a build setting.</summary>
    public string APP_KEY = "";
    public bool isOdeeoInitDone;
    public float lastTimeShowAudioAd = -500f;
    public float timeIntervalShowAudioAd = 15f;
    public bool useOdeeoAudioAd;

    private Action? _onInitDone;
    private Action<int, string>? _onInitFailed;

    protected override void Start()
    {
        StartCoroutine(WaitRemote());
        _onInitDone ??= () => isOdeeoInitDone = true;
        _onInitFailed ??= (_, _) => { };
        AudioAdClient.OnInitializationFinished += _onInitDone;
        AudioAdClient.OnInitializationFailed += _onInitFailed;
        AudioAdClient.Initialize(APP_KEY);
    }

    protected override void OnDestroy()
    {
        AudioAdClient.OnInitializationFinished -= _onInitDone;
        AudioAdClient.OnInitializationFailed -= _onInitFailed;
    }

    protected override void OnApplicationPause(bool paused) => AudioAdClient.OnApplicationPause(paused);

    /// <summary>Whether an audio ad may play now: the interval has passed (always tested, and logged, first) and the remote switch is on.</summary>
    public bool CanShowAudioAd() => CheckTimeShowAudioAd() && useOdeeoAudioAd;

    /// <summary>Whether the shortest real time since the last audio ad closed has passed.</summary>
    public bool CheckTimeShowAudioAd()
    {
        float since = Time.RealtimeSinceStartup - lastTimeShowAudioAd;
        Log.Info("OdeeoAd: Check Time:" + since.ToString(CultureInfo.InvariantCulture) + " " + timeIntervalShowAudioAd.ToString(CultureInfo.InvariantCulture));
        return timeIntervalShowAudioAd <= since;
    }

    /// <summary>Notes that an audio ad closed now.</summary>
    public void SetLastTimeShowAudio()
    {
        lastTimeShowAudioAd = Time.RealtimeSinceStartup;
        Log.Info("OdeeoAd: setTime:" + lastTimeShowAudioAd.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Asks the client for tracking authorisation.</summary>
    public void RequestTrackingAuthorization() => AudioAdClient.RequestTrackingAuthorization();

    /// <summary>Tells the client the player's consent; the consent text only when there is one.</summary>
    public void SetGdprConsent(bool given, string consentString = "")
    {
        if (string.IsNullOrEmpty(consentString)) AudioAdClient.SetGdprConsent(given);
        else AudioAdClient.SetGdprConsent(given, consentString);
    }

    /// <summary>Tells the client the player's do-not-sell choice; the privacy text only when there is one.</summary>
    public void SetDoNotSell(bool doNotSell, string privacyString = "")
    {
        if (string.IsNullOrEmpty(privacyString)) AudioAdClient.SetDoNotSell(doNotSell);
        else AudioAdClient.SetDoNotSell(doNotSell, privacyString);
    }

    /// <summary>Makes the client follow one regulation.</summary>
    public void ForceRegulationType(AudioRegulationType type) => AudioAdClient.ForceRegulationType(type);

    /// <summary>Lets the client choose the regulation again.</summary>
    public void ClearForceRegulationType() => AudioAdClient.ClearForceRegulationType();

    /// <summary>Tells the client whether the app is directed at children.</summary>
    public void SetIsChildDirected(bool flag) => AudioAdClient.SetIsChildDirected(flag);

    private IEnumerator WaitRemote()
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseGetDataCompleted);
        var config = FirebaseRemote.Instance?.GetNewAudioAdsConfig();
        if (config is null) yield break;
        useOdeeoAudioAd = config.UseOdeeoAudioAds;
        timeIntervalShowAudioAd = config.TimeIntervalOdeeoAds;
    }
}
