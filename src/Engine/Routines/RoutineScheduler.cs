/*
 * Runs the waiting routines and by-name delayed calls of one world. Starting a routine advances it
 * at once to its first wait, which is stored on the handle as a kind plus a time, condition or
 * awaited object; the step passes later test that wait and advance the routine again. Each entry
 * sits in two lists, one here and one on its owning component. Stopping or cancelling takes it off
 * the owner's list but merely flags it here. StepRoutines and StepDelayedCalls drop flagged
 * entries after their loops, so indices stay valid while user code runs.
 */
using System.Collections;
using System.Reflection;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Routines;

/// <summary>
/// Steps every waiting routine and delayed call of the world. Routines resume after the updates,
/// delayed calls after the routines; end-of-frame waits resume at the end of the frame. A routine
/// never resumes in the frame in which it yielded (except end-of-frame waits).
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    /// <summary>
    /// In starting order. Ended routines stay in place, flagged IsDone, until Compact runs.
    /// </summary>
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    /// <summary>
    /// Type and method names Invoke has already reported, so a missing method asked for every frame
    /// logs one error.
    /// </summary>
    private readonly HashSet<string> _missingReported = new();
    // Ended handles kept per component for starts by name (a component restarts only a few names).
    private const int SparesPerOwner = 4;
    private static readonly Predicate<DelayedCall> CallDone = c => c.Cancelled;
    /// <summary>
    /// Static, so schedulers of different worlds share it and lock on it. A null value records a
    /// failed search, which is then not repeated.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();
    private static readonly Dictionary<(Type, string), (MethodInfo? Method, bool TakesArgument)> RoutineCache = new();

    // Frame lengths are floats summed into doubles: a wait that ends "at" a frame must not miss it by rounding.
    private const double TimeEpsilon = 1e-6;

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>Number of running routines (for tests and diagnostics).</summary>
    public int RunningCount => _routines.Count(r => !r.IsDone);

    /// <summary>Number of pending delayed calls.</summary>
    public int PendingCallCount => _calls.Count(c => !c.Cancelled);

    /// <summary>
    /// Runs the body to its first wait inside this call, so the returned handle may already be
    /// done. A null body gives null silently; a destroyed or inactive owner gives null with an
    /// error.
    /// </summary>
    internal Routine? Start(Component owner, IEnumerator? body, string? methodName)
    {
        if (body is null) return null;
        if (owner.IsDestroyed || !owner.gameObject.ActiveInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            return null;
        }
        var routine = TakeSpare(owner, body, methodName) ?? new Routine(owner, body, methodName);
        (owner.RoutineList ??= new List<Routine>()).Add(routine);
        _routines.Add(routine);
        // Comes after both lists are filled, so that a body which stops itself in its first step
        // is found in its owner's list.
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Invoking an iterator method just creates the iterator; its body first runs in the Advance
    /// call made by Start.
    /// </summary>
    internal Routine? StartByName(Component owner, string methodName, object? argument)
    {
        var type = owner.GetType();
        var (method, takesArgument) = FindRoutine(type, methodName);
        if (method is null)
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: {type.Name} has no such routine.");
            return null;
        }
        // A method without a parameter is started even when an argument was given, and the
        // argument is dropped; a method with one receives null if none was given.
        var args = takesArgument ? new[] { argument } : null;
        return Start(owner, (IEnumerator?)method.Invoke(owner, args), methodName);
    }

    /// <summary>
    /// Gives null when Start must make a new handle: for a start without a name, or with no spare
    /// left. Spares are kept per component because Renew leaves Owner unchanged.
    /// </summary>
    private static Routine? TakeSpare(Component owner, IEnumerator body, string? methodName)
    {
        var spares = owner.SpareRoutines;
        if (methodName is null || spares is null || spares.Count == 0) return null;
        var routine = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        routine.Renew(body, methodName);
        return routine;
    }

    internal void Stop(Component owner, Routine? routine)
    {
        // A handle that belongs to another component is ignored.
        if (routine is null || routine.Owner != owner) return;
        Finish(routine);
    }

    // Finishing a routine takes it out of its owner's list, so the lists are walked from the end.
    internal void Stop(Component owner, IEnumerator? body)
    {
        var list = owner.RoutineList;
        if (body is null || list is null) return;
        // Compares the iterator the routine was started with, so passing one that merely runs
        // nested in it stops nothing. The bounds test covers a Finish that shortens the list by
        // more than one entry.
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count && ReferenceEquals(list[i].Root, body)) Finish(list[i]);
    }

    /// <summary>
    /// Ends every running routine of the owner started under this name; those started without a
    /// name do not match.
    /// </summary>
    internal void Stop(Component owner, string methodName)
    {
        var list = owner.RoutineList;
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count && list[i].MethodName == methodName) Finish(list[i]);
    }

    internal void StopAll(Component owner) => StopAllRoutines(owner);

    internal void StopAllRoutines(Component owner)
    {
        var list = owner.RoutineList;
        if (list is null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count) Finish(list[i]);
    }

    /// <summary>
    /// Ends all the component's routines and, through the null name, cancels all its delayed calls.
    /// </summary>
    internal void ComponentGone(Component owner)
    {
        StopAllRoutines(owner);
        CancelInvoke(owner, null);
    }

    private static void Finish(Routine r)
    {
        // The flag is set before the clean-up, so a second Finish of the same routine returns here
        // and Released is called once per run.
        if (r.IsDone) return;
        r.IsDone = true;
        r.Owner.RoutineList?.Remove(r);
        if (r.Root is RoutineSteps body) body.Released();
    }

    /// <summary>Resumes routines whose waits are over (run by the loop after the updates).</summary>
    internal void StepRoutines()
    {
        int frame = _world.Time.FrameCount;
        // Fixed before the loop: routines started during the pass land beyond it and have already
        // run to their first wait.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            // A routine that yielded in frame 7 is skipped while the frame is 7 and first tested
            // in frame 8, so even a wait of 0 seconds lasts a frame.
            if (r.IsDone || r.YieldFrame >= frame || r.Running) continue;
            if (Ready(r)) Advance(r);
        }
        Compact();
    }

    // Drops ended routines from the table; those started by name go back to their owner for its next start by name.
    private void Compact()
    {
        // Next free slot; survivors move down in order. With A, ended B and C, C moves to index 1,
        // kept becomes 2 and the last slot is cut off.
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone)
            {
                _routines[kept++] = r;
                continue;
            }
            // A handle becomes a spare here rather than in Finish, since reusing it while it is
            // still in the table would list it twice.
            if (r.MethodName is null || r.Owner.IsDestroyed) continue;
            var spares = r.Owner.SpareRoutines ??= new List<Routine>(SparesPerOwner);
            if (spares.Count < SparesPerOwner) spares.Add(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    /// <summary>Resumes routines waiting for a fixed step (run by the loop after each fixed step).</summary>
    internal void StepAfterFixed()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            // YieldFrame is not tested, so a routine can resume after each of several fixed steps
            // within one frame.
            if (!r.IsDone && !r.Running && r.Kind == Routine.WaitKind.FixedUpdate) Advance(r);
        }
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void StepEndOfFrame()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            // Each entry is visited once per pass, so a routine that yields another end-of-frame
            // wait here stays put until the next pass.
            if (!r.IsDone && !r.Running && r.Kind == Routine.WaitKind.EndOfFrame) Advance(r);
        }
    }

    private bool Ready(Routine r)
    {
        var time = _world.Time;
        switch (r.Kind)
        {
            case Routine.WaitKind.Frame: return true;
            case Routine.WaitKind.GameTime: return time.GameTime >= r.Until - TimeEpsilon;
            case Routine.WaitKind.RealTime: return time.UnscaledTime >= r.Until - TimeEpsilon;
            case Routine.WaitKind.Until: return Test(r, true);
            case Routine.WaitKind.While: return Test(r, false);
            // If the awaited routine stands earlier in the table and ends in this pass, the waiter
            // resumes in the same frame; if it stands later, a frame after.
            case Routine.WaitKind.Routine: return r.AwaitedRoutine is null || r.AwaitedRoutine.IsDone;
            case Routine.WaitKind.SceneLoad: return r.AwaitedLoad is null || r.AwaitedLoad.IsDone;
            // End-of-frame and fixed-step waits are left to their own passes.
            default: return false;
        }
    }

    /// <summary>
    /// A missing condition counts as met for both wait kinds. A throwing one ends the routine, and
    /// false keeps StepRoutines from advancing it.
    /// </summary>
    private static bool Test(Routine r, bool want)
    {
        try
        {
            return r.Condition is null || r.Condition() == want;
        }
        catch (Exception e)
        {
            Log.Error($"{r.Owner}: the condition of a routine failed: {e}");
            Finish(r);
            return false;
        }
    }

    // Runs the routine until its next wait (nested iterators run inline) or its end.
    private void Advance(Routine r)
    {
        var time = _world.Time;
        r.Running = true;
        try
        {
            // Tested on entry too, because a wait condition may have stopped its own routine just
            // before.
            while (!r.IsDone)
            {
                var top = r.Top!;
                bool more;
                try
                {
                    more = top.MoveNext();
                }
                catch (Exception e)
                {
                    Log.Error($"{r.Owner}: a routine failed: {e}");
                    // Ends the whole routine: an error in a nested iterator does not return to the
                    // one that yielded it.
                    Finish(r);
                    return;
                }
                if (r.IsDone) return; // stopped from inside itself
                if (!more)
                {
                    // The iterator below goes on at once, in the same frame.
                    r.Pop();
                    if (r.Top is null) { Finish(r); return; }
                    continue;
                }
                r.YieldFrame = time.FrameCount;
                // Clears what the previous wait held, so the handle does not keep those objects
                // alive.
                r.Condition = null;
                r.AwaitedRoutine = null;
                r.AwaitedLoad = null;
                switch (top.Current)
                {
                    // The loop goes on, so the nested iterator takes its first step without a
                    // frame passing.
                    case IEnumerator nested:
                        r.Push(nested);
                        continue;
                    case WaitForSeconds w:
                        r.Kind = Routine.WaitKind.GameTime;
                        r.Until = time.GameTime + w.Seconds;
                        return;
                    case WaitForSecondsRealtime w:
                        r.Kind = Routine.WaitKind.RealTime;
                        r.Until = time.UnscaledTime + w.Seconds;
                        return;
                    case WaitUntil w:
                        r.Kind = Routine.WaitKind.Until;
                        r.Condition = w.Condition;
                        return;
                    case WaitWhile w:
                        r.Kind = Routine.WaitKind.While;
                        r.Condition = w.Condition;
                        return;
                    case WaitForEndOfFrame:
                        r.Kind = Routine.WaitKind.EndOfFrame;
                        return;
                    case WaitForFixedUpdate:
                        r.Kind = Routine.WaitKind.FixedUpdate;
                        return;
                    case Routine other:
                        r.Kind = Routine.WaitKind.Routine;
                        r.AwaitedRoutine = other;
                        return;
                    case Scenes.SceneLoad load:
                        r.Kind = Routine.WaitKind.SceneLoad;
                        r.AwaitedLoad = load;
                        return;
                    // Null and any value not matched above wait one frame.
                    default:
                        r.Kind = Routine.WaitKind.Frame;
                        return;
                }
            }
        }
        finally
        {
            r.Running = false;
        }
    }

    /// <summary>
    /// A negative delay counts as 0, and a repeat rate of 0 or less makes a single call.
    /// </summary>
    internal void Invoke(Component owner, string methodName, float delay, float repeatRate)
    {
        if (owner.IsDestroyed) return;
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            if (_missingReported.Add(owner.GetType().Name + "." + methodName))
                Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        var call = new DelayedCall
        {
            Owner = owner,
            MethodName = methodName,
            Method = method,
            DueAt = _world.Time.GameTime + Math.Max(0f, delay),
            RepeatRate = repeatRate,
        };
        (owner.DelayedCalls ??= new List<DelayedCall>()).Add(call);
        _calls.Add(call);
    }

    /// <summary>
    /// A null name cancels all the owner's calls. The scheduler's own list keeps them, flagged,
    /// until StepDelayedCalls ends, as this may run inside its loop.
    /// </summary>
    internal void CancelInvoke(Component owner, string? methodName)
    {
        if (owner.DelayedCalls is null) return;
        foreach (var c in owner.DelayedCalls)
            if (methodName is null || c.MethodName == methodName) c.Cancelled = true;
        owner.DelayedCalls.RemoveAll(CallDone);
    }

    internal bool IsInvoking(Component owner, string? methodName)
    {
        if (owner.DelayedCalls is null) return false;
        foreach (var c in owner.DelayedCalls)
            if (!c.Cancelled && (methodName is null || c.MethodName == methodName)) return true;
        return false;
    }

    /// <summary>Runs the delayed calls that are due (run by the loop after the routines).</summary>
    internal void StepDelayedCalls()
    {
        double now = _world.Time.GameTime;
        // Calls added by a running call wait for the next step, even with no delay.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || c.DueAt > now + TimeEpsilon) continue;
            if (c.Owner.IsDestroyed)
            {
                c.Cancelled = true;
                continue;
            }
            // Rescheduled or retired before the call, so the method can cancel or invoke itself
            // anew. Counting from DueAt avoids drift: due at 1.0 with rate 0.1 and now 1.35, it
            // runs once, is due at 1.1 and catches up one call per step.
            if (c.RepeatRate > 0) c.DueAt += c.RepeatRate;
            else
            {
                c.Cancelled = true;
                c.Owner.DelayedCalls?.Remove(c);
            }
            try
            {
                c.Method.Invoke(c.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw, so the inner exception is logged. A
                // repeating call stays scheduled after a failure.
                Log.Error($"{c.Owner}: delayed call {c.MethodName} failed: {e.InnerException ?? e}");
            }
        }
        _calls.RemoveAll(CallDone);
    }

    // Routines restart themselves by name every second or so, so the search is done once per type and name.
    private static (MethodInfo? Method, bool TakesArgument) FindRoutine(Type type, string name)
    {
        lock (RoutineCache)
        {
            if (RoutineCache.TryGetValue((type, name), out var found)) return found;
            MethodInfo? method = null;
            // Goes from the type up to its bases, so the most derived match wins; searching each
            // level's own declarations also finds private methods of base classes.
            for (var t = type; t is not null && method is null; t = t.BaseType)
                method = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .FirstOrDefault(m => m.Name == name && typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && m.GetParameters().Length <= 1);
            found = (method, method is not null && method.GetParameters().Length == 1);
            RoutineCache[(type, name)] = found;
            return found;
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var m)) return m;
            // Relies on the failed lookup having set m to null. Only methods without parameters
            // match.
            for (var t = type; t is not null && m is null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            MethodCache[(type, name)] = m;
            return m;
        }
    }
}
