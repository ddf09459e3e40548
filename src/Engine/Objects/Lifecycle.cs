using System.Reflection;
using Engine.Core;
using Engine.Logging;

namespace Engine.Objects;

/// <summary>
/// Runs the lifecycle steps of components and keeps the lists the loop walks. Adds are deferred:
/// a new component is found by get-component at once, but joins the update lists (and gets its
/// start step) at the next commit, which the loop makes before fixed steps and before updates.
/// A per-frame step that throws is logged with its stack the first time; after that its failures
/// are counted and reported every <see cref="RepeatReportEvery"/> times (and when it is destroyed),
/// so a step that fails every frame does not flood the log.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>How many further failures of one per-frame step are gathered into one report.</summary>
    public const int RepeatReportEvery = 300;

    private static readonly string[] StepNames = ["FixedUpdate", "Update", "LateUpdate"];

    private readonly World _world;
    private readonly List<Component> _pendingAdd = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _fixed = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _all = new();
    private readonly List<Component> _startBatch = new();
    private static readonly Predicate<Component> IsGone = c => c.Destroyed;
    private static readonly Dictionary<Type, (bool Fixed, bool Update, bool Late)> Overrides = new();

    public Lifecycle(World world) => _world = world;

    /// <summary>Components that take part in the loop (for focus and pause notices).</summary>
    public IReadOnlyList<Component> All => _all;

    public void ComponentAdded(Component c)
    {
        if (c.gameObject.ActiveInHierarchy)
        {
            RunAwake(c);
            if (c.Enabled && !c.IsDestroyed) RunEnable(c);
        }
    }

    public void EnabledChanged(Component c)
    {
        var go = c.gameObject;
        if (go.Dormant || c.IsDestroyed || !go.ActiveInHierarchy || !c.Awakened) return;
        if (c.Enabled && !c.EnableCalled) RunEnable(c);
        else if (!c.Enabled && c.EnableCalled) RunDisable(c);
    }

    public void HierarchyActiveChanged(GameObject go, bool active)
    {
        if (active) Activate(go);
        else Deactivate(go);
    }

    public void WakeTemplate(GameObject go)
    {
        MarkLive(go);
        if (go.ActiveInHierarchy) Activate(go);
    }

    private static void MarkLive(GameObject go)
    {
        go.Dormant = false;
        foreach (var child in go.transform.ChildList) MarkLive(child.gameObject);
    }

    private void Activate(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // Index loop: a creation step may add components to its own object.
        for (int i = 0; i < go.Components.Count; i++)
        {
            var c = go.Components[i];
            if (c.IsDestroyed || !go.ActiveInHierarchy) continue;
            if (!c.Awakened) RunAwake(c);
            if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && go.ActiveInHierarchy) RunEnable(c);
        }
        foreach (var child in go.transform.ChildList.ToArray())
            if (go.ActiveInHierarchy) Activate(child.gameObject);
    }

    private void Deactivate(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c.EnableCalled) RunDisable(c);
            _world.Routines.StopAllRoutines(c);
        }
        foreach (var child in go.transform.ChildList.ToArray())
            if (child.gameObject.ActiveSelf) Deactivate(child.gameObject);
    }

    private void RunAwake(Component c)
    {
        c.Awakened = true;
        _pendingAdd.Add(c);
        Call(c, "Awake", static x => x.RunAwake());
    }

    private void RunEnable(Component c)
    {
        c.EnableCalled = true;
        if (!c.Started) _pendingStart.Add(c);
        Call(c, "OnEnable", static x => x.RunOnEnable());
    }

    private void RunDisable(Component c)
    {
        c.EnableCalled = false;
        Call(c, "OnDisable", static x => x.RunOnDisable());
    }

    /// <summary>Puts new components into the update lists and runs their start steps, in creation order.</summary>
    public void Commit()
    {
        if (_pendingAdd.Count > 0)
        {
            foreach (var c in _pendingAdd)
            {
                if (c.InUpdateLists || c.Destroyed) continue;
                c.InUpdateLists = true;
                _all.Add(c);
                var o = OverridesOf(c.GetType());
                if (o.Fixed) _fixed.Add(c);
                if (o.Update) _update.Add(c);
                if (o.Late) _late.Add(c);
            }
            _pendingAdd.Clear();
        }
        // Start steps may create more components; their own starts run in the same commit.
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Call(c, "Start", static x => x.RunStart());
            }
            _startBatch.Clear();
            if (_pendingAdd.Count > 0) Commit();
        }
    }

    public void RunFixedUpdates() => RunList(_fixed, 0);
    public void RunUpdates() => RunList(_update, 1);
    public void RunLateUpdates() => RunList(_late, 2);

    private void RunList(List<Component> list, int phase)
    {
        int count = list.Count; // components added during the walk wait for the next commit
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                if (phase == 0) c.RunFixedUpdate();
                else if (phase == 1) c.RunUpdate();
                else c.RunLateUpdate();
            }
            catch (Exception e)
            {
                StepFailed(c, phase, e);
            }
        }
    }

    private static void StepFailed(Component c, int phase, Exception e)
    {
        // -1: the step has never failed.
        var failures = c.UnreportedFailures ??= [-1, -1, -1];
        if (failures[phase] < 0)
        {
            failures[phase] = 0;
            Log.Error($"{c}: {StepNames[phase]} failed: {e}");
            return;
        }
        if (++failures[phase] < RepeatReportEvery) return;
        ReportRepeats(c, phase, $" (last: {e.GetType().Name}: {e.Message})");
    }

    private static void ReportRepeats(Component c, int phase, string last = "")
    {
        int count = c.UnreportedFailures![phase];
        c.UnreportedFailures[phase] = 0;
        Log.Error($"{c}: {StepNames[phase]} failed {count} more times{last}.");
    }

    /// <summary>Runs the disable and destroy steps of one component being destroyed.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnableCalled) RunDisable(c);
        if (c.Awakened) Call(c, "OnDestroy", static x => x.RunOnDestroy());
        c.Destroyed = true;
        if (c.UnreportedFailures is { } failures)
            for (int phase = 0; phase < failures.Length; phase++)
                if (failures[phase] > 0) ReportRepeats(c, phase);
        _world.Routines.ComponentGone(c);
    }

    /// <summary>Drops destroyed components from the lists (one pass each, no allocation).</summary>
    public void Compact()
    {
        _all.RemoveAll(IsGone);
        _fixed.RemoveAll(IsGone);
        _update.RemoveAll(IsGone);
        _late.RemoveAll(IsGone);
    }

    /// <summary>Tells every live component about a focus or pause change.</summary>
    public void Broadcast(Action<Component> step, string name)
    {
        foreach (var c in _all.ToArray())
            if (c.IsActiveAndEnabled) Call(c, name, step);
    }

    private static void Call(Component c, string step, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c}: {step} failed: {e}");
        }
    }

    private static (bool Fixed, bool Update, bool Late) OverridesOf(Type type)
    {
        lock (Overrides)
        {
            if (Overrides.TryGetValue(type, out var o)) return o;
            o = (Overridden(type, "FixedUpdate"), Overridden(type, "Update"), Overridden(type, "LateUpdate"));
            Overrides[type] = o;
            return o;
        }
    }

    private static bool Overridden(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
