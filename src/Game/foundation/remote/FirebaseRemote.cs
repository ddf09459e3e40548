using Game.Foundation.Collections;
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Engine.Storage;
using Game.Foundation.Singletons;
using Platform.Firebase;

namespace Game.Foundation.Remote;

/// <summary>
/// The remote-configuration client: owns the 21 remote records, each as an editor default and a
/// live record that readers get through its getter. Start-up, in order: the live records are the
/// defaults; Firebase's dependency check; a fetch with a cache time of zero (fetched values are
/// activated at once); the defaults are registered; every key is read and parsed into a fresh live
/// record; <see cref="IsFirebaseGetDataCompleted"/> is set. The flag is set on every path: when the
/// check or the fetch fails, the defaults (or the values registered for them) stay live. A key whose
/// text is empty or does not parse keeps its record, with the reason logged.
/// </summary>
public sealed partial class FirebaseRemote : SingletonComponent<FirebaseRemote>
{
    /// <summary>Description of the records for the editor's record generator; not used while the game runs.</summary>
    public RemoteRow[] remoteRows = [];

    /// <summary>The default records in key order, filled by the editor's validation step.</summary>
    public List<object> commonClass = new();

    /// <summary>Never invoked; kept for the services that subscribe to it.</summary>
    public static Action? OnSetDataCompleted;

    /// <summary>Invoked with the defaults (key to JSON text) just before they are registered; subscribers may add keys.</summary>
    public static Action<Dictionary<string, object>>? OnSetDefault;

    /// <summary>True once the dependency check has answered and the client has started (or skipped) its fetch.</summary>
    public static bool IsFirebaseInitCompleted;

    /// <summary>The fetch has finished, whatever its outcome.</summary>
    public bool IsFirebaseFetchCompleted;

    /// <summary>True once every key has been read (parsed or kept); set once per run, on every path.</summary>
    public static bool IsFirebaseGetDataCompleted;

    static FirebaseRemote() => EngineStatics.RegisterReset(() =>
    {
        OnSetDataCompleted = null;
        OnSetDefault = null;
        IsFirebaseInitCompleted = false;
        IsFirebaseGetDataCompleted = false;
    });

    /// <summary>Registers the copy, puts the defaults live and starts the check, the fetch and the wait for it.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        InitDefault();
        FirebaseInstance.CheckAndTryInit(Init);
        StartCoroutine(WaitFetchCompleted());
    }

    /// <summary>Makes every live record its default record (the same object); a default the scene left unset comes from the game's defaults file.</summary>
    public void InitDefault()
    {
        foreach (var slot in Slots)
        {
            var value = slot.GetDefault() ?? RemoteDefaults.Create(slot.Type);
            slot.SetDefault(value);
            slot.SetLive(value);
        }
    }

    /// <summary>Registers the defaults (after <see cref="OnSetDefault"/>) and then reads every key.</summary>
    public void SetupDefaultConfig()
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var slot in Slots) defaults[slot.Key] = JsonUtility.ToJson(slot.GetDefault());
        OnSetDefault?.Invoke(defaults);
        if (!FirebaseInstance.HasInstance)
        {
            Log.Warning("Firebase is not available; the default remote records stay in use.");
            IsFirebaseGetDataCompleted = true;
            return;
        }
        FirebaseRemoteConfig.DefaultInstance.SetDefaultsAsync(defaults, _ => GetRemoteData());
    }

    /// <summary>Reads every key's text and parses it into a fresh live record, then sets <see cref="IsFirebaseGetDataCompleted"/>.</summary>
    public void GetRemoteData()
    {
        var config = FirebaseRemoteConfig.DefaultInstance;
        foreach (var slot in Slots)
        {
            string? text = APIExtention.CorrectString(config.GetValue(slot.Key).StringValue);
            if (text is null)
            {
                Log.Warning($"FirebaseRemote - key {slot.Key} has no text; its record is kept.");
            }
            else
            {
                try
                {
                    slot.SetLive(JsonUtility.FromExternalJson(text, slot.Type));
                }
                catch (Exception e)
                {
                    Log.Error($"FirebaseRemote - key {slot.Key} does not parse ({e.Message}); its record is kept.");
                }
            }
            // The texts hold ad unit ids, so they are written only while debugging is on.
            if (apiInfor.IsEnableDebug) RemoteText.ApiDebug(string.Format(" FirebaseRemote - key {0}:{1}", slot.Key, text));
        }
        IsFirebaseGetDataCompleted = true;
    }

    private void Init()
    {
        IsFirebaseInitCompleted = true;
        if (!FirebaseInstance.HasInstance)
        {
            // The check failed: there is nothing to fetch, and start-up must not wait for it.
            IsFirebaseFetchCompleted = true;
            return;
        }
        FirebaseRemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero, FetchComplete);
    }

    private void FetchComplete(TaskOutcome outcome)
    {
        RemoteText.ApiDebug(outcome switch
        {
            TaskOutcome.Canceled => "Fetch canceled.",
            TaskOutcome.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        var config = FirebaseRemoteConfig.DefaultInstance;
        var info = config.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                RemoteText.ApiDebug("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                RemoteText.ApiDebug("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case LastFetchStatus.Failure:
                RemoteText.ApiDebug("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Success:
                // The stand-in activates at once, so the values fetched now are the ones read below.
                config.ActivateAsync();
                RemoteText.ApiDebug(string.Format("Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                break;
        }
        IsFirebaseFetchCompleted = true;
    }

    private IEnumerator WaitFetchCompleted()
    {
        yield return new WaitUntil(() => IsFirebaseFetchCompleted);
        SetupDefaultConfig();
    }
}
