namespace Platform.Firebase;

/// <summary>The Firebase application object and its dependency check.</summary>
public sealed class FirebaseApp
{
    private static FirebaseApp? _default;

    private FirebaseApp() { }

    /// <summary>The default application object.</summary>
    public static FirebaseApp DefaultInstance => _default ??= new FirebaseApp();

    /// <summary>Checks that the client can run; the answer arrives on the main thread after a short delay.</summary>
    public static void CheckAndFixDependenciesAsync(Action<DependencyStatus> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var answer = FirebaseStandIn.CheckAnswer;
        FirebaseStandIn.After(FirebaseStandIn.CheckDelaySeconds, () => onDone(answer));
    }

    internal static void ResetDefault() => _default = null;
}
