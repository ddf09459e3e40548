using System.Reflection;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Plays named states of UI animation clips on its object and the children the clips name.
/// States change by <see cref="Play"/>, by triggers (<see cref="SetTrigger"/>: a set trigger waits
/// until a transition from the current state, or from any state, uses it), and by exit transitions
/// taken when a clip ends. Once a frame, while enabled: the triggers are checked, time moves on
/// (game time, or real time with <see cref="UnscaledTime"/>), the clip's tracks are applied and its
/// events between the last time and the new one are called by method name on every component of
/// the object that has such a method (events at the start time fire when a state is entered, events
/// at the clip's length when it ends). A disabled animator keeps its state and time; enabling it
/// again goes on from there. <see cref="Rebind"/> puts the animated values back as they were
/// first seen and starts the default state over. Float parameters (<see cref="SetFloat"/>) are
/// kept for whoever reads the graph; they take no part in the transitions.
/// </summary>
public sealed class UIAnimator : Component
{
    private readonly Dictionary<string, (UIAnimationClip Clip, float Speed)> _states = new();
    private readonly List<(string? From, string Trigger, string To)> _transitions = new();
    private readonly Dictionary<string, string> _exits = new();
    [NonSerialized] private HashSet<string>? _triggers;
    [NonSerialized] private Dictionary<(string Path, UIAnimatedProperty Property), float>? _defaults;
    [NonSerialized] private string? _state;
    [NonSerialized] private float _time;
    [NonSerialized] private bool _entered;
    [NonSerialized] private HashSet<string>? _warned;
    [NonSerialized] private Dictionary<string, float>? _floats;
    [NonSerialized] private object?[]? _argument;

    // Receiving methods by component type, event name and argument type: reflection runs once for each.
    private static readonly Dictionary<(Type, string, Type?), (MethodInfo?, bool)> Receivers = new();

    static UIAnimator() => EngineStatics.RegisterReset(Receivers.Clear);

    /// <summary>The state entered first and by <see cref="Rebind"/> (the first state added unless set).</summary>
    public string? DefaultState { get; set; }

    /// <summary>Whether time runs in real seconds, ignoring the time scale.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Multiplier of the playing speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing now, or null before any.</summary>
    public string? CurrentState => _state;

    /// <summary>Adds a state that plays a clip at a speed.</summary>
    public UIAnimator AddState(string name, UIAnimationClip clip, float speed = 1f)
    {
        _states[name] = (clip, speed);
        DefaultState ??= name;
        if (_defaults is not null) Bind();
        return this;
    }

    /// <summary>Adds a change to <paramref name="to"/> when <paramref name="trigger"/> is set while in <paramref name="from"/> (null for any state).</summary>
    public UIAnimator AddTransition(string? from, string trigger, string to)
    {
        _transitions.Add((from, trigger, to));
        return this;
    }

    /// <summary>Adds a change from a state to another when the first one's clip ends.</summary>
    public UIAnimator AddExitTransition(string from, string to)
    {
        _exits[from] = to;
        return this;
    }

    /// <summary>Whether a state of this name exists.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>The clip a state plays, or null when there is no such state.</summary>
    public UIAnimationClip? GetClip(string state) => _states.TryGetValue(state, out var s) ? s.Clip : null;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => (_triggers ??= new()).Add(name);

    /// <summary>Clears a trigger that no transition used.</summary>
    public void ResetTrigger(string name) => _triggers?.Remove(name);

    /// <summary>Whether a trigger is set and waiting.</summary>
    public bool IsTriggerSet(string name) => _triggers?.Contains(name) ?? false;

    /// <summary>Sets a float parameter that the states of the graph may read (0 until set).</summary>
    public void SetFloat(string name, float value) => (_floats ??= new())[name] = value;

    /// <summary>A float parameter, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats is not null && _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Starts a state at a normalized time (0 the start, 1 the end); the layer is accepted for callers that name one and ignored.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        _ = layer;
        if (!_states.TryGetValue(stateName, out var s))
        {
            Log.Error($"The UI animator on '{Name}' has no state '{stateName}'.");
            return;
        }
        Enter(stateName, s.Clip.Length * Math.Max(0f, float.IsNaN(normalizedTime) ? 0f : normalizedTime));
    }

    /// <summary>The current state and time; the layer is ignored.</summary>
    public UIAnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        _ = layer;
        if (_state is null || !_states.TryGetValue(_state, out var s)) return new UIAnimatorStateInfo("", 0f, 0f, false);
        float norm = s.Clip.Length <= 0 ? 1f : _time / s.Clip.Length;
        return new UIAnimatorStateInfo(_state, norm, s.Clip.Length, s.Clip.Loop);
    }

    /// <summary>Puts every animated value back as it was first seen, clears the triggers and starts the default state over.</summary>
    public void Rebind()
    {
        Bind();
        foreach (var ((path, property), value) in _defaults!)
            if (Resolve(path) is { } t) UIAnimationTrack.Write(t, property, value);
        _triggers?.Clear();
        _state = null;
        if (DefaultState is not null && _states.ContainsKey(DefaultState)) Enter(DefaultState, 0f);
    }

    /// <summary>Moves the animation on by some seconds now (the frame does this by itself while enabled).</summary>
    public void Advance(float seconds)
    {
        if (_state is null && DefaultState is not null && _states.ContainsKey(DefaultState)) Enter(DefaultState, 0f);
        TakeTriggerTransition();
        if (_state is null || !_states.TryGetValue(_state, out var s)) return;
        float from = _time;
        bool inclusive = _entered;
        _entered = false;
        _time += Math.Max(0f, seconds * Speed * s.Speed);
        var clip = s.Clip;
        ApplyPose(clip, clip.Loop && clip.Length > 0 ? _time % clip.Length : Math.Min(_time, clip.Length));
        string state = _state;
        FireEvents(clip, from, _time, inclusive);
        // An event may have changed the state; the exit transition applies only to the state that ended.
        bool ended = !clip.Loop && _time >= clip.Length && (from < clip.Length || inclusive);
        if (ended && _state == state && _exits.TryGetValue(state, out var next) && _states.ContainsKey(next))
            Enter(next, 0f);
    }

    /// <inheritdoc />
    protected override void Awake() => Bind();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_state is null && DefaultState is not null && _states.ContainsKey(DefaultState)) Enter(DefaultState, 0f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var time = World.Current.Time;
        Advance(UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    private void Enter(string state, float time)
    {
        _state = state;
        _time = time;
        _entered = true;
        var clip = _states[state].Clip;
        ApplyPose(clip, clip.Loop && clip.Length > 0 ? time % clip.Length : Math.Min(time, clip.Length));
    }

    private void TakeTriggerTransition()
    {
        if (_triggers is not { Count: > 0 }) return;
        foreach (var (from, trigger, to) in _transitions)
        {
            if ((from is not null && from != _state) || !_triggers.Contains(trigger) || !_states.ContainsKey(to)) continue;
            _triggers.Remove(trigger);
            Enter(to, 0f);
            return;
        }
    }

    private void ApplyPose(UIAnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
            if (Resolve(tracks[i].Path) is { } t) tracks[i].Apply(t, time);
    }

    private void FireEvents(UIAnimationClip clip, float from, float to, bool inclusive)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        float len = clip.Length;
        // The events due are called by index over the count at the start (a handler may add some).
        if (!clip.Loop || len <= 0)
        {
            if (!AnyDue(events, 0f, from, to, inclusive)) return;
            for (int i = 0, n = events.Count; i < n; i++)
            {
                var e = events[i];
                if ((inclusive ? e.Time >= from : e.Time > from) && e.Time <= to) Fire(clip, e);
            }
            return;
        }
        // Looping clips: every pass over an event's time in the window calls it.
        for (int cycle = (int)MathF.Floor(from / len); cycle * len <= to; cycle++)
        {
            if (!AnyDue(events, cycle * len, from, to, inclusive)) continue;
            for (int i = 0, n = events.Count; i < n; i++)
            {
                var e = events[i];
                float at = cycle * len + e.Time;
                if ((inclusive ? at >= from : at > from) && at <= to) Fire(clip, e);
            }
        }
    }

    private static bool AnyDue(IReadOnlyList<UIAnimationEvent> events, float offset, float from, float to, bool inclusive)
    {
        for (int i = 0; i < events.Count; i++)
        {
            float at = offset + events[i].Time;
            if ((inclusive ? at >= from : at > from) && at <= to) return true;
        }
        return false;
    }

    private void Fire(UIAnimationClip clip, UIAnimationEvent e)
    {
        bool received = false;
        // Walked by index over the count at the start: a receiver may add components.
        var components = gameObject.Components;
        for (int i = 0, n = components.Count; i < n && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var (method, takesArgument) = Receiver(c.GetType(), e.MethodName, e.Argument);
            if (method is null) continue;
            received = true;
            object?[]? args = null;
            if (takesArgument)
            {
                args = _argument ??= new object?[1];
                args[0] = e.Argument;
            }
            try
            {
                method.Invoke(c, args);
            }
            catch (TargetInvocationException ex)
            {
                Log.Error($"Animation event '{e.MethodName}' of {clip} failed on {c}: {ex.InnerException ?? ex}");
            }
        }
        if (!received) Log.Error($"Animation event '{e.MethodName}' of {clip} on '{Name}' has no receiver.");
    }

    // The receiving method of a component type for an event's name and argument, looked up once.
    private static (MethodInfo? Method, bool TakesArgument) Receiver(Type type, string name, object? argument)
    {
        var key = (type, name, argument?.GetType());
        if (Receivers.TryGetValue(key, out var found)) return found;
        var method = FindMethod(type, name, argument);
        return Receivers[key] = (method, method is not null && method.GetParameters().Length == 1);
    }

    private static MethodInfo? FindMethod(Type type, string name, object? argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return m;
                if (ps.Length == 1 && (argument is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(argument))) return m;
            }
        return null;
    }

    // Records every animated value as first seen, so Rebind can put it back.
    private void Bind()
    {
        _defaults ??= new();
        foreach (var (clip, _) in _states.Values)
            foreach (var track in clip.Tracks)
            {
                var key = (track.Path, track.Property);
                if (_defaults.ContainsKey(key) || Resolve(track.Path) is not { } t) continue;
                _defaults[key] = UIAnimationTrack.Read(t, track.Property);
            }
    }

    private Transform? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path)) return transform;
        var t = transform.Find(path);
        if (t is null && (_warned ??= new()).Add(path)) Log.Warning($"The UI animator on '{Name}' finds no child '{path}'; its tracks are skipped.");
        return t;
    }
}
