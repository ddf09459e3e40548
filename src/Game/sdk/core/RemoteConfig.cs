using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Storage;

namespace Game.Sdk.Core;

/// <summary>
/// The services SDK's configuration store (apart from the game's remote-configuration client): a
/// table from key to JSON text that the SDK's ad side reads typed records from, and the flag
/// <see cref="IsLoaded"/> that tells its readers the store is ready. It is a scene component only so
/// that the engine starts it: one second of game time after it starts, the subscriber of
/// <see cref="OnSetDefaultValues"/> writes its defaults with <see cref="Add"/>, then the store counts
/// as loaded (so a time scale of 0 holds it back). Nothing fetches from a service: the fetch and
/// token steps do nothing. The table and the flags start afresh with every world.
/// </summary>
public sealed class RemoteConfig : Component
{
    private static Action? _onRemoteConfigLoaded;

    /// <summary>Run one second after the component starts, before <see cref="IsLoaded"/> is set: the place to write default values.</summary>
    public static Action? OnSetDefaultValues;

    /// <summary>The table: key to the JSON text of its record.</summary>
    public static readonly Dictionary<string, object?> FirebaseDefaultData = new(StringComparer.Ordinal);

    private FirebaseConfig? _firebaseConfig;

    static RemoteConfig() => EngineStatics.RegisterReset(() =>
    {
        _onRemoteConfigLoaded = null;
        OnSetDefaultValues = null;
        FirebaseDefaultData.Clear();
        IsLoaded = false;
    });

    /// <summary>Whether the store is ready; false until the first component has run for a second.</summary>
    public static bool IsLoaded { get; private set; }

    /// <summary>Raised by the dormant load step; subscribers are added and removed safely from any thread.</summary>
    public static event Action? OnRemoteConfigLoaded
    {
        add
        {
            Action? seen, next;
            do
            {
                seen = _onRemoteConfigLoaded;
                next = (Action?)Delegate.Combine(seen, value);
            }
            while (!ReferenceEquals(Interlocked.CompareExchange(ref _onRemoteConfigLoaded, next, seen), seen));
        }
        remove
        {
            Action? seen, next;
            do
            {
                seen = _onRemoteConfigLoaded;
                next = (Action?)Delegate.Remove(seen, value);
            }
            while (!ReferenceEquals(Interlocked.CompareExchange(ref _onRemoteConfigLoaded, next, seen), seen));
        }
    }

    /// <summary>Stores the JSON text of <paramref name="value"/> under <paramref name="key"/>, replacing an earlier entry.</summary>
    public static void Add(string key, object? value)
    {
        FirebaseDefaultData[key] = JsonUtility.ToJson(value);
        TolvexLogger.LogColor(Color.Green, string.Format(CultureInfo.InvariantCulture, "Firebase: Added data: {0} - {1}", key, value));
    }

    /// <summary>The record stored under <paramref name="key"/>, or the default when there is no entry or its text is empty; text that is not valid JSON for the record fails.</summary>
    public static T? Get<T>(string key)
    {
        FirebaseDefaultData.TryGetValue(key, out var stored);
        TolvexLogger.LogInfo(string.Format(CultureInfo.InvariantCulture, "Firebase: Get remote data: {0} - {1}", key, stored));
        return stored is string { Length: > 0 } json ? JsonUtility.FromJson<T>(json) : default;
    }

    /// <summary>Waits until the store is loaded, looking every 100 ms of real time (without limit unless cancelled), then reads the record.</summary>
    public static async Task<T?> WaitAndGet<T>(string key, CancellationToken cancellation = default)
    {
        await RealtimeTasks.WaitUntil(() => IsLoaded, 0.1, cancellation);
        return Get<T>(key);
    }

    /// <summary>Always empty text: nothing fills the store from a service.</summary>
    public static string GetString(string key) => "";

    /// <summary>Always 0.</summary>
    public static long GetLong(string key) => 0;

    /// <summary>Always 0.</summary>
    public static double GetDouble(string key) => 0;

    /// <summary>Always false.</summary>
    public static bool GetBoolean(string key) => false;

    /// <summary>Null for null or empty text; otherwise the text without its carriage returns (line feeds stay).</summary>
    public static string? CorrectString(string? input) =>
        string.IsNullOrEmpty(input) ? null : input.Replace("\r", "", StringComparison.Ordinal);

    /// <summary>Asks for the defaults and the loaded flag after one second of game time.</summary>
    protected override void Start() => Invoke(nameof(DelaySetDefaultValues), 1f);

    /// <summary>Lets the subscriber write its defaults, then marks the store loaded.</summary>
    public void DelaySetDefaultValues()
    {
        InvokeSafely(OnSetDefaultValues);
        IsLoaded = true;
    }

    /// <summary>Writes the "InvokeSafely" line and runs the action when there is one.</summary>
    public void InvokeSafely(Action? action)
    {
        TolvexLogger.LogColor(Color.Green, "InvokeSafely");
        action?.Invoke();
    }

    // The dormant start-up steps below are kept for a store that fetches; nothing calls them.

    /// <summary>Fetches, then sets up messaging; a failure is logged and the task ends normally.</summary>
    public async Task InitAsync()
    {
        try
        {
            await FetchRemoteConfig();
            await InitializeFCMAsync();
        }
        catch (Exception e)
        {
            TolvexLogger.LogError("Initialization failed: " + e.Message);
        }
    }

    /// <summary>Waits for the messaging record, then for the messaging token.</summary>
    public async Task InitializeFCMAsync()
    {
        _firebaseConfig = await WaitAndGet<FirebaseConfig>("FirebaseConfig");
        if (_firebaseConfig is null) TolvexLogger.Log(LogType.Error, "FirebaseConfig is null");
        await GetFirebaseTokenAsync();
    }

    /// <summary>Does nothing.</summary>
    public void RequestPermissionAsync()
    {
    }

    /// <summary>Finishes at once: there is no messaging service.</summary>
    public Task GetFirebaseTokenAsync() => Task.CompletedTask;

    /// <summary>Finishes at once: there is no remote service.</summary>
    public Task FetchRemoteConfig() => Task.CompletedTask;

    /// <summary>Does nothing.</summary>
    public void OnFetchCompleted(Task task)
    {
    }

    /// <summary>Raises the loaded notification, reads the messaging record and marks the store loaded 100 ms later; nobody awaits it.</summary>
    public void LoadRemoteData(Task task) => LoadRemoteDataAsync().Forget();

    private async Task LoadRemoteDataAsync()
    {
        TolvexLogger.LogColor(Color.Green, "Firebase: OnRemoteConfigLoaded");
        InvokeSafely(_onRemoteConfigLoaded);
        _firebaseConfig = Get<FirebaseConfig>("FirebaseConfig");
        await RealtimeTasks.Delay(0.1);
        IsLoaded = true;
    }
}
