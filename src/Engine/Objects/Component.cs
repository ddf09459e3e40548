using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Engine.Objects;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>.
///
/// Lifecycle, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: creation, when the component is added to (or instantiated with) an object
/// active in the hierarchy; on an inactive object it waits until the object first becomes active.</item>
/// <item><see cref="OnEnable"/>: right after creation, and each time the component is enabled or its
/// object becomes active.</item>
/// <item><see cref="Start"/>: once, just before the component's first update (the next fixed or frame
/// update after it was added), so set-up calls made right after instantiation come first.</item>
/// <item><see cref="FixedUpdate"/>: every fixed step (0 or more per frame).</item>
/// <item><see cref="Update"/>: once a frame.</item>
/// <item><see cref="LateUpdate"/>: once a frame, after routines, delayed calls and tweens.</item>
/// <item><see cref="OnDisable"/>: when disabled, when its object becomes inactive, and before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which it was destroyed (only if it was created).</item>
/// </list>
/// Disabled components and components on inactive objects get no updates. A destroyed component
/// counts as absent at once: searches and get-component skip it.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;
    internal bool Awakened;
    internal bool Started;
    internal bool EnableCalled;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal bool InUpdateLists;
    internal List<Routine>? RoutineList;

    // Handles of routines started by name that have ended, taken up again by the next start by name.
    internal List<Routine>? SpareRoutines;
    internal List<DelayedCall>? DelayedCalls;
    internal int[]? UnreportedFailures; // per-frame step failures not yet reported (fixed update, update, late update), made at the first

    /// <summary>The object this component is on.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a GameObject.");

    /// <summary>The object's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => gameObject.Tag;
        set => gameObject.Tag = value;
    }

    /// <inheritdoc />
    public override bool IsDestroyed => DestroyRequested || Destroyed || (_gameObject?.IsDestroyed ?? true);

    /// <summary>Whether the component takes part in updates; switching it runs the enable or disable step.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _gameObject?.World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is not null && !IsDestroyed && _gameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void RunPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Creation step; runs before every other step of the component.</summary>
    protected virtual void Awake() { }

    /// <summary>Runs whenever the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once before the component's first update.</summary>
    protected virtual void Start() { }

    /// <summary>Runs every fixed step.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Runs once a frame.</summary>
    protected virtual void Update() { }

    /// <summary>Runs once a frame after routines and tweens.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs whenever the component stops being enabled and active.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs once when the component is destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs when the window gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Runs when the program is paused (true, the window minimised) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The first live component of a type on the same object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Answers the first live component of a type on the same object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    /// <summary>Every live component of a type on the same object.</summary>
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>The first live component of a type on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every live component of a type on the object and its descendants.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first live component of a type on the object or its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Whether the object's tag equals the given one.</summary>
    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    /// <summary>Starts a waiting routine owned by this component; it runs to its first wait now.</summary>
    public Routine? StartCoroutine(IEnumerator routine) => World.Current.Routines.Start(this, routine, null);

    /// <summary>Starts a routine by the name of a method of this component (no parameters or one).</summary>
    public Routine? StartCoroutine(string methodName, object? argument = null) => World.Current.Routines.StartByName(this, methodName, argument);

    /// <summary>Stops a routine started from this component.</summary>
    public void StopCoroutine(Routine? routine) => World.Current.Routines.Stop(this, routine);

    /// <summary>Stops the routine running this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine) => World.Current.Routines.Stop(this, routine);

    /// <summary>Stops every routine started by this method name.</summary>
    public void StopCoroutine(string methodName) => World.Current.Routines.Stop(this, methodName);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls a method of this component by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delay) => World.Current.Routines.Invoke(this, methodName, delay, -1f);

    /// <summary>Calls a method by name after a delay, then every <paramref name="repeatRate"/> game seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        World.Current.Routines.Invoke(this, methodName, delay, repeatRate);

    /// <summary>Cancels the pending calls of a method name.</summary>
    public void CancelInvoke(string methodName) => World.Current.Routines.CancelInvoke(this, methodName);

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelInvoke() => World.Current.Routines.CancelInvoke(this, null);

    /// <summary>Whether a call of this method name is pending.</summary>
    public bool IsInvoking(string methodName) => World.Current.Routines.IsInvoking(this, methodName);

    /// <summary>Whether any call of this component is pending.</summary>
    public bool IsInvoking() => World.Current.Routines.IsInvoking(this, null);

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on '{Name}'";
}
