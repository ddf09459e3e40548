namespace Platform;

/// <summary>
/// The one place the game reads which platform it runs as. The program sets <see cref="Current"/>
/// from --platform before the first world is made; it is deliberately not reset with the world, so
/// tests that change it put it back (see <see cref="Use"/>).
/// </summary>
public static class PlatformSettings
{
    /// <summary>The platform of this run; <see cref="TargetPlatform.Desktop"/> unless the program set another.</summary>
    public static TargetPlatform Current { get; set; } = TargetPlatform.Desktop;

    /// <summary>Whether the editor branches run (placeholder ads, editor native-ad clients, the editor ad simulator).</summary>
    public static bool IsEditor => Current == TargetPlatform.Editor;

    /// <summary>Whether the Android branches run (the Android native-ad clients over the Java bridge).</summary>
    public static bool IsAndroid => Current == TargetPlatform.Android;

    /// <summary>Switches to a platform until the returned scope is disposed, then restores the previous one.</summary>
    public static IDisposable Use(TargetPlatform platform)
    {
        var previous = Current;
        Current = platform;
        return new Restore(previous);
    }

    private sealed class Restore(TargetPlatform previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            Current = previous;
        }
    }
}
