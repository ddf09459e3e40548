using System.Collections;
using Engine.Objects;

namespace Engine.Routines;

/// <summary>
/// A running waiting routine: an iterator owned by a component. It runs to its first wait when
/// started, then resumes once a frame after the updates when its wait is over. Yielding null waits
/// a frame; yielding another iterator runs it nested, to its end; yielding a routine or a scene load
/// waits until it is done. It stops with its component or when its object is deactivated.
/// A routine started by name hands its handle back to its component once it has ended, and the
/// component's next start by name takes it up again, so routines that restart themselves by name
/// make no garbage: keep no handle of a routine started by name (nor wait for one) after it has ended.
/// </summary>
public sealed class Routine
{
    // The iterator running now, and those it was yielded from below it (made only when one nests).
    internal IEnumerator? Top;
    private Stack<IEnumerator>? _below;
    internal Component Owner;
    internal string? MethodName;
    internal IEnumerator Root;
    internal WaitKind Kind;
    internal double Until;
    internal Func<bool>? Condition;
    internal Routine? AwaitedRoutine;
    internal Scenes.SceneLoad? AwaitedLoad;
    internal int YieldFrame;
    internal bool Running;

    internal Routine(Component owner, IEnumerator root, string? methodName)
    {
        Owner = owner;
        Root = root;
        MethodName = methodName;
        Top = root;
    }

    // Takes an ended handle up again for a new run.
    internal void Renew(IEnumerator root, string? methodName)
    {
        Root = root;
        MethodName = methodName;
        _below?.Clear();
        Top = root;
        Kind = WaitKind.Frame;
        Until = 0;
        Condition = null;
        AwaitedRoutine = null;
        AwaitedLoad = null;
        YieldFrame = 0;
        Running = false;
        IsDone = false;
    }

    // Runs a yielded iterator on top of the current one.
    internal void Push(IEnumerator nested)
    {
        if (Top is not null) (_below ??= new()).Push(Top);
        Top = nested;
    }

    // Ends the top iterator; the one that yielded it runs again, or none is left.
    internal void Pop() => Top = _below is { Count: > 0 } below ? below.Pop() : null;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal enum WaitKind { Frame, GameTime, RealTime, Until, While, EndOfFrame, FixedUpdate, Routine, SceneLoad }
}
