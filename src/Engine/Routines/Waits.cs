namespace Engine.Routines;

/// <summary>Base of the things a routine can yield to wait. Waits hold no state of their own, so one
/// wait object can be shared by many routines at once.</summary>
public abstract class YieldInstruction { }

/// <summary>Resumes the routine once this many seconds of game (scaled) time have passed.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    /// <summary>A wait of a number of game seconds.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The length of the wait.</summary>
    public float Seconds { get; }
}

/// <summary>Resumes the routine once this many seconds of real time have passed (time scale ignored).</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    /// <summary>A wait of a number of real seconds.</summary>
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// <summary>The length of the wait.</summary>
    public float Seconds { get; }
}

/// <summary>Resumes the routine in the first later frame in which the condition is true.</summary>
public sealed class WaitUntil : YieldInstruction
{
    /// <summary>A wait for a condition, tested once a frame after the updates.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition;

    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; }
}

/// <summary>Resumes the routine in the first later frame in which the condition is false.</summary>
public sealed class WaitWhile : YieldInstruction
{
    /// <summary>A wait while a condition holds.</summary>
    public WaitWhile(Func<bool> condition) => Condition = condition;

    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; }
}

/// <summary>Resumes the routine at the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    /// <summary>One shared instance is enough.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes the routine after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    /// <summary>One shared instance is enough.</summary>
    public static readonly WaitForFixedUpdate Instance = new();
}
