using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// The body of a waiting routine written as a list of steps (calls, waits of game seconds, waits
/// whose length is drawn when they are reached, a jump back to the first step), built once and run
/// again and again without allocating: a routine method returns <see cref="Restart"/>, so starting
/// and stopping it by name makes no garbage. A wait resumes in the same frame a
/// <see cref="WaitForSeconds"/> of that length would. When a run is started while an earlier run of
/// the same body is still going, the new run gets a copy of its own, so runs never share a place.
/// </summary>
public sealed class RoutineSteps : IEnumerator
{
    private readonly List<Step> _steps = new();
    private readonly List<RoutineSteps> _copies = new();
    private int _next;
    private double _until;
    private bool _waiting;
    private bool _busy;
    private bool _inStep;

    private enum StepKind { Call, Wait, DrawnWait, Repeat }

    private readonly record struct Step(StepKind Kind, Action? Call, float Seconds, Func<float>? Draw);

    /// <summary>Adds a call.</summary>
    public RoutineSteps Then(Action call)
    {
        _steps.Add(new Step(StepKind.Call, call, 0f, null));
        return this;
    }

    /// <summary>Adds a wait of game seconds.</summary>
    public RoutineSteps Wait(float seconds)
    {
        _steps.Add(new Step(StepKind.Wait, null, seconds, null));
        return this;
    }

    /// <summary>Adds a wait whose length is drawn when the routine reaches it; a length of 0 or less is no wait at all.</summary>
    public RoutineSteps Wait(Func<float> seconds)
    {
        _steps.Add(new Step(StepKind.DrawnWait, null, 0f, seconds));
        return this;
    }

    /// <summary>Ends the list with a jump back to its first step, so the routine runs until it is stopped.</summary>
    public RoutineSteps Repeat()
    {
        _steps.Add(new Step(StepKind.Repeat, null, 0f, null));
        return this;
    }

    /// <summary>Rewinds the body for a new run and answers it (a copy when an earlier run is still going).</summary>
    public IEnumerator Restart()
    {
        var body = this;
        // A run still going, or this body's own step starting it again, gets a copy.
        if (_busy || _inStep) body = FreeCopy() ?? NewCopy();
        body._next = 0;
        body._waiting = false;
        body._busy = true;
        return body;
    }

    /// <summary>What the scheduler waits for now: a frame while a wait runs, nothing otherwise.</summary>
    public object? Current => null;

    /// <summary>Runs the steps up to the next wait; false at the end of the list.</summary>
    public bool MoveNext()
    {
        if (_waiting)
        {
            if (World.Current.Time.GameTime < _until - 1e-6) return true;
            _waiting = false;
        }
        while (_next < _steps.Count)
        {
            var step = _steps[_next++];
            switch (step.Kind)
            {
                case StepKind.Call:
                    _inStep = true;
                    try
                    {
                        step.Call!();
                    }
                    finally
                    {
                        _inStep = false;
                    }
                    // The call may have stopped this run.
                    if (!_busy) return false;
                    break;
                case StepKind.Wait:
                    if (Begin(step.Seconds)) return true;
                    break;
                case StepKind.DrawnWait:
                    if (Begin(step.Draw!())) return true;
                    break;
                case StepKind.Repeat:
                    _next = 0;
                    // A list of calls alone would repeat for ever within one frame: it waits a frame instead.
                    if (!HasWait()) return true;
                    break;
            }
        }
        _busy = false;
        return false;
    }

    /// <summary>Not supported: a body is rewound by <see cref="Restart"/>.</summary>
    public void Reset() => throw new NotSupportedException("A routine body is rewound with Restart.");

    /// <summary>Told by the scheduler that the run it was part of ended or was stopped.</summary>
    internal void Released()
    {
        _busy = false;
        _waiting = false;
    }

    private bool Begin(float seconds)
    {
        if (!(seconds > 0f)) return false;
        _until = World.Current.Time.GameTime + seconds;
        _waiting = true;
        return true;
    }

    private bool HasWait() => _steps.Exists(s => s.Kind is StepKind.Wait or StepKind.DrawnWait);

    private RoutineSteps? FreeCopy()
    {
        foreach (var c in _copies)
            if (!c._busy && !c._inStep) return c;
        return null;
    }

    private RoutineSteps NewCopy()
    {
        var copy = new RoutineSteps();
        copy._steps.AddRange(_steps);
        _copies.Add(copy);
        return copy;
    }
}
