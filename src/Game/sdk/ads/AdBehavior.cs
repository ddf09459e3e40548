using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Game.Sdk.Core;

namespace Game.Sdk.Ads;

/// <summary>
/// The state and capping rules of one ad format inside one adapter: whether an ad is loaded or on
/// screen, how many loads failed since the last load start, when the last ad showed and how long
/// the next must wait, and the close action of the current show request. The adapter runs the steps
/// as its network answers; a step never checks the state it comes from, and the last one sets
/// <see cref="State"/>. Times are real seconds since the program started, so they run on while the
/// full-screen ads hold the game's time scale at 0. Every line starts with "Behavior " and the class name.
/// </summary>
public abstract class AdBehavior
{
    /// <summary>The SDK's ad configuration (shared, read-only).</summary>
    public AdsConfig AdsConfig;

    /// <summary>Load failures counted since the last reset.</summary>
    public int LoadRetryAttempt;

    /// <summary>Failures after which loading stops.</summary>
    public int MaxRetryAttempt = 3;

    /// <summary>Real time of the last successful show.</summary>
    public float LastShowTime = -1000f;

    /// <summary>Least real seconds between two shows; -1 for none.</summary>
    public float ShowInterval = -1f;

    /// <summary>The last step seen.</summary>
    public AdState State = AdState.None;

    /// <summary>Whether an ad of this format is on screen.</summary>
    public bool IsShowing;

    /// <summary>Whether an ad of this format is loaded and not yet shown.</summary>
    public bool IsLoaded;

    /// <summary>The close action of the current show request (guarded to answer once).</summary>
    public Action<bool>? OnClosedAction;

    /// <summary>Builds a behaviour over the ad configuration.</summary>
    protected AdBehavior(AdsConfig adsConfig) => AdsConfig = adsConfig;

    /// <summary>Real seconds since the program started.</summary>
    public float TimeIngame => Now;

    /// <summary>Real seconds since the program started.</summary>
    protected static float Now => Time.RealtimeSinceStartup;

    /// <summary>The class name the lines start with.</summary>
    protected string Name => GetType().Name;

    /// <summary>Whether an ad may be shown now: not on screen, not already asked for, and the interval since the last show has passed.</summary>
    public virtual bool CanShow()
    {
        if (IsShowing)
        {
            Warn("Ad is showing");
            return false;
        }
        Line("Ad is not showing");
        if (State == AdState.RequestShow)
        {
            Warn("Ad is requesting to show");
            return false;
        }
        Line("Ad is not requesting to show");
        float now = Now;
        float elapsed = now - LastShowTime;
        if (elapsed < ShowInterval)
        {
            TolvexLogger.LogWarning(Format("Behavior {0}: need to wait {1}s before showing next ad", Name, ShowInterval - elapsed));
            return false;
        }
        TolvexLogger.Log(Format("Behavior {0}: ShowInterval is {1} and LastShowTime is {2}, Time is {3}", Name, ShowInterval, LastShowTime, now));
        return true;
    }

    /// <summary>Whether another load may be asked for: fewer failures than the limit since the last reset.</summary>
    public virtual bool CanLoad()
    {
        if (LoadRetryAttempt < MaxRetryAttempt) return true;
        Error(Format("Behavior {0}: Ad load failed {1} times", Name, LoadRetryAttempt));
        return false;
    }

    /// <summary>Whether the ad may be refreshed; the base always allows it.</summary>
    public virtual bool CanRefresh() => true;

    /// <summary>Marks a refresh; the base does nothing.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Whether a loaded ad waits to be shown.</summary>
    public virtual bool IsReady() => IsLoaded;

    /// <summary>A load was asked for: the failure count starts again.</summary>
    public virtual void OnLoadStart()
    {
        State = AdState.RequestLoad;
        IsLoaded = false;
        LoadResetRetry();
        Line("Ad load start");
    }

    /// <summary>An ad loaded.</summary>
    public virtual void OnLoadSuccess()
    {
        State = AdState.Loaded;
        IsLoaded = true;
        LoadResetRetry();
        Line("Ad load success");
    }

    /// <summary>A load failed: counted against the limit.</summary>
    public virtual void OnLoadFailed(string error)
    {
        State = AdState.LoadFailed;
        IsLoaded = false;
        LoadRetryAttempt++;
        Error(Format("Behavior {0}: Ad load failed: {1} {2} / {3}", Name, error, LoadRetryAttempt, MaxRetryAttempt));
    }

    /// <summary>A show was asked for.</summary>
    public virtual void OnShowStart()
    {
        State = AdState.RequestShow;
        Line("Ad show start");
    }

    /// <summary>The ad is on screen.</summary>
    public virtual void OnShowSuccess()
    {
        State = AdState.ShowSuccess;
        IsShowing = true;
        IsLoaded = false;
        LastShowTime = Now;
        Line("Ad show success");
    }

    /// <summary>The ad could not be shown.</summary>
    public virtual void OnShowFailed(string error)
    {
        State = AdState.ShowFailed;
        Error("Behavior " + Name + ": Ad show failed: " + error);
    }

    /// <summary>The ad was closed.</summary>
    public virtual void OnClosed()
    {
        State = AdState.Close;
        IsShowing = false;
        Line("Ad closed");
    }

    /// <summary>The ad was destroyed: back to the start, failures forgotten.</summary>
    public virtual void OnDestroyed()
    {
        State = AdState.None;
        IsShowing = false;
        LoadResetRetry();
        Line("Ad destroyed");
    }

    /// <summary>Forgets the counted load failures.</summary>
    public virtual void LoadResetRetry() => LoadRetryAttempt = 0;

    /// <summary>Keeps the close action of the current show request, guarded to answer once, in place of the one before.</summary>
    public void SetOnClosedAction(Action<bool>? action)
    {
        OnClosedAction = AdCloseAnswer.Of(action);
        Line("Set on closed action");
    }

    /// <summary>Answers the current show request (at most once; nothing without an action).</summary>
    protected void Answer(bool ok) => OnClosedAction?.Invoke(ok);

    /// <summary>A plain line: "Behavior " + name + ": " + text.</summary>
    protected void Line(string text) => TolvexLogger.Log("Behavior " + Name + ": " + text);

    /// <summary>A warning: "Behavior " + name + ": " + text.</summary>
    protected void Warn(string text) => TolvexLogger.LogWarning("Behavior " + Name + ": " + text);

    /// <summary>An error line, written whole.</summary>
    protected static void Error(string line) => TolvexLogger.Log(LogType.Error, line);

    /// <summary>A line filled in the invariant culture.</summary>
    protected static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
