using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Events;
using Game.Foundation.Singletons;

namespace Game.Foundation.Timing;

/// <summary>
/// Sets the game's time scale and runs the slow-motion effect: a slow motion drops the time scale
/// to a factor and lets it climb back to 1 over <see cref="slowdownLength"/> seconds of real time,
/// with the physics step shortened in proportion until it ends.
/// </summary>
public sealed class TimeManager : SingletonComponent<TimeManager>
{
    // Physics step at time scale 1; the slow-motion step is the factor times this.
    private const float NormalFixedStep = 0.02f;

    /// <summary>Whether this manager has paused the game.</summary>
    public static bool isPause = false;

    /// <summary>Time scale at the start of a slow motion.</summary>
    public float slowdownFactor = 0.2f;

    /// <summary>Real seconds over which the time scale climbs from 0 to 1 after a slow motion.</summary>
    public float slowdownLength = 2f;

    /// <summary>The time scale being applied.</summary>
    public float currentTimeScale = 1f;

    /// <summary>The physics step saved when the manager starts, restored when a slow motion ends.</summary>
    public float startFixedDeltaTime = NormalFixedStep;

    /// <summary>Whether a slow motion is running.</summary>
    public bool isSlomotion = false;

    private readonly Action<Component, object[]?> _onPause;
    private readonly Action<Component, object[]?> _onContinue;
    private readonly Action<Component, object[]?> _onSlomotion;
    private readonly Action<Component, object[]?> _onResetTime;
    private bool _listening;

    static TimeManager() => EngineStatics.RegisterReset(() => isPause = false);

    /// <summary>Makes the manager with its default settings.</summary>
    public TimeManager()
    {
        _onPause = (_, _) => SetPause(true);
        _onContinue = (_, _) => SetPause(false);
        _onSlomotion = (_, args) =>
        {
            if (args is { Length: > 0 } && args[0] is float factor) DoSlomotion(factor);
            else DoSlomotion();
        };
        _onResetTime = (_, _) => DoNormal();
    }

    /// <summary>Sets the game's time scale and logs it; a negative or missing value is refused with a log line.</summary>
    public void SetTimeScale(float value)
    {
        if (value < 0 || float.IsNaN(value))
        {
            Log.Error("Timescale : " + value.ToString(CultureInfo.InvariantCulture) + " is not a valid time scale; kept " +
                      Time.TimeScale.ToString(CultureInfo.InvariantCulture));
            return;
        }
        Time.TimeScale = value;
        Log.Debug("Timescale : " + value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Pauses (time scale 0) or resumes (time scale 1) the game.</summary>
    public void SetPause(bool value)
    {
        isPause = value;
        SetTimeScale(value ? 0f : 1f);
    }

    /// <summary>Starts a slow motion at <see cref="slowdownFactor"/>.</summary>
    public void DoSlomotion() => DoSlomotion(slowdownFactor);

    /// <summary>Starts a slow motion at the given time scale.</summary>
    public void DoSlomotion(float slowdown)
    {
        isSlomotion = true;
        currentTimeScale = slowdown;
        SetTimeScale(slowdown);
        SetFixedDeltaTime(slowdown * NormalFixedStep);
    }

    /// <summary>Ends any slow motion or pause: time scale 1 and the saved physics step.</summary>
    public void DoNormal()
    {
        isSlomotion = false;
        currentTimeScale = 1f;
        SetPause(false);
        SetFixedDeltaTime(startFixedDeltaTime);
    }

    /// <summary>Sets the physics step length in game seconds.</summary>
    public void SetFixedDeltaTime(float value) => Time.FixedDeltaTime = value;

    /// <inheritdoc />
    protected override void Start()
    {
        startFixedDeltaTime = Time.FixedDeltaTime;
        this.RegisterListener(EventID.PauseGame, _onPause);
        this.RegisterListener(EventID.ContinueGame, _onContinue);
        this.RegisterListener(EventID.Slomotion, _onSlomotion);
        this.RegisterListener(EventID.ResetTime, _onResetTime);
        _listening = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (isPause || !isSlomotion) return;
        // Real frame time, so the recovery takes the same wall-clock time whatever the scale.
        currentTimeScale = slowdownLength > 0 ? currentTimeScale + Time.UnscaledDeltaTime / slowdownLength : 1f;
        currentTimeScale = Math.Clamp(currentTimeScale, 0f, 1f);
        SetTimeScale(currentTimeScale);
        if (currentTimeScale >= 1f) DoNormal();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // A copy destroyed at creation never started, so it has nothing to remove.
        if (!_listening) return;
        this.RemoveListener(EventID.PauseGame, _onPause);
        this.RemoveListener(EventID.ContinueGame, _onContinue);
        this.RemoveListener(EventID.Slomotion, _onSlomotion);
        this.RemoveListener(EventID.ResetTime, _onResetTime);
        _listening = false;
    }
}
