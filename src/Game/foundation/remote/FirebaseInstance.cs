using Engine.Core;
using Engine.Logging;
using Platform.Firebase;

namespace Game.Foundation.Remote;

/// <summary>
/// Runs Firebase's dependency check once and queues callers until it is done. Queued callbacks run
/// once, in order, whatever the answer: on success the application object is kept first, so
/// callbacks can tell the two apart through <see cref="HasInstance"/>.
/// </summary>
public static class FirebaseInstance
{
    /// <summary>The Firebase application object, once the check succeeded.</summary>
    public static FirebaseApp? sInstance;

    /// <summary>Callbacks waiting for the check.</summary>
    public static readonly List<Action> EventOnInitSuccess = new();

    /// <summary>A check is running.</summary>
    public static bool sIsInitializing;

    static FirebaseInstance() => EngineStatics.RegisterReset(() =>
    {
        sInstance = null;
        EventOnInitSuccess.Clear();
        sIsInitializing = false;
    });

    /// <summary>Whether the Firebase application object is held.</summary>
    public static bool HasInstance => sInstance is not null;

    /// <summary>Runs the callback now when Firebase is usable, else once the (possibly already running) check has answered.</summary>
    public static void CheckAndTryInit(Action callback)
    {
        if (HasInstance)
        {
            callback();
            return;
        }
        EventOnInitSuccess.Add(callback);
        if (sIsInitializing) return;
        sIsInitializing = true;
        FirebaseApp.CheckAndFixDependenciesAsync(OnChecked);
    }

    private static void OnChecked(DependencyStatus status)
    {
        bool available = status == DependencyStatus.Available;
        if (available) sInstance = FirebaseApp.DefaultInstance;
        else Log.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
        var waiting = EventOnInitSuccess.ToArray();
        EventOnInitSuccess.Clear();
        sIsInitializing = false;
        foreach (var callback in waiting) callback();
        if (available) Log.Info("Firebase Available!");
    }
}
