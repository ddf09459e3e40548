namespace Engine.Core;

/// <summary>Static read view of the running world's clock, for components.</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    /// <summary>Scaled seconds of this frame (the fixed step inside fixed updates).</summary>
    public static float DeltaTime => State.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float GameTime => (float)State.GameTime;

    /// <summary>Real seconds since start (capped frames).</summary>
    public static float UnscaledTime => (float)State.UnscaledTime;

    /// <summary>Real seconds since start.</summary>
    public static float RealtimeSinceStartup => (float)State.RealtimeSinceStartup;

    /// <summary>Frames begun since start.</summary>
    public static int FrameCount => State.FrameCount;

    /// <summary>The time scale; setting it takes effect from the next frame's delta.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>The physics step in game seconds.</summary>
    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value;
    }

    /// <summary>The local date and time from the world's clock.</summary>
    public static DateTime Now => State.Now;
}
