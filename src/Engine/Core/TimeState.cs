namespace Engine.Core;

/// <summary>
/// The loop's clock as the game sees it: scaled and real deltas, time scale, frame count and the
/// fixed step. Only the loop advances it; <see cref="Time"/> is its read-only static view.
/// </summary>
public sealed class TimeState
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame (the fixed step while fixed updates run).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, even inside a fixed step.</summary>
    public float FrameDeltaTime { get; internal set; }

    /// <summary>Real seconds of the current frame, capped like the scaled one.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the world started, at the start of this frame.</summary>
    public double GameTime { get; internal set; }

    /// <summary>Real seconds since the world started, at the start of this frame (capped frames).</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Real seconds since the world started, uncapped.</summary>
    public double RealtimeSinceStartup { get; internal set; }

    /// <summary>Scaled time of the fixed steps run so far.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Frames begun since the world started (the first frame is 1).</summary>
    public int FrameCount { get; internal set; }

    /// <summary>Whether fixed updates are running now.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>The longest real frame the loop takes at face value; longer frames are cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>At most this many fixed steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>How fast game time runs against real time; 0 stops game time, not real time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.") : value;
    }

    /// <summary>Length of one physics step in game seconds (0.02 by default).</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0 ? value : 0.0001f;
    }

    /// <summary>The local date and time: the clock's start date plus the real time since start.</summary>
    public DateTime Now => (Clock?.StartLocal ?? DateTime.Now).AddSeconds(RealtimeSinceStartup);

    internal IClock? Clock { get; set; }
}
