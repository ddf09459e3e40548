namespace Platform.JavaBridge;

/// <summary>
/// A Java member call that a test holds: the next caller of the member waits inside Java, on its
/// own thread, until <see cref="Release"/>. The test learns that the call has arrived with
/// <see cref="WaitUntilEntered"/> (a wait on the event, never on a clock).
/// </summary>
public sealed class HeldCall
{
    private readonly ManualResetEventSlim _entered = new();
    private readonly ManualResetEventSlim _released = new();

    internal HeldCall(string javaClass, string member)
    {
        ClassName = javaClass;
        Member = member;
    }

    /// <summary>The Java class of the held member.</summary>
    public string ClassName { get; }

    /// <summary>The held member.</summary>
    public string Member { get; }

    /// <summary>Whether a caller is (or was) held.</summary>
    public bool HasEntered => _entered.IsSet;

    /// <summary>Waits until a caller is held, at most <paramref name="timeout"/>; answers whether one is.</summary>
    public bool WaitUntilEntered(TimeSpan timeout) => _entered.Wait(timeout);

    /// <summary>Lets the held caller go on (and any later one straight through).</summary>
    public void Release() => _released.Set();

    internal void Enter()
    {
        _entered.Set();
        _released.Wait();
    }
}
