using Engine.Core;

namespace Game.Sdk.Core;

/// <summary>
/// The SDK's own Firebase holder, a stub apart from the game's: it claims an instance, hands out
/// an empty installation id at once and never runs what waits for Firebase. Only the SDK's
/// Firebase tracking adapter uses it. (Its two notifications, which nothing raises or hears, are
/// left out.)
/// </summary>
public static class FirebaseInstance
{
    /// <summary>Unused.</summary>
    public static bool _isInitializing;

    static FirebaseInstance() => EngineStatics.RegisterReset(() => _isInitializing = false);

    /// <summary>Always true.</summary>
    public static bool HasInstance => true;

    /// <summary>Runs the callback at once with empty text.</summary>
    public static void TryGetFirebaseInstanceId(Action<string>? onSuccess) => onSuccess?.Invoke("");

    /// <summary>Does nothing: the callback is never run.</summary>
    public static void TryCall(Action? onInitSuccess)
    {
    }
}
