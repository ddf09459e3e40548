using System.Reflection;
using Engine.Objects;

namespace Engine.Routines;

/// <summary>A call of a component's method by name, pending until its time of game seconds comes.</summary>
internal sealed class DelayedCall
{
    public required Component Owner;
    public required string MethodName;
    public required MethodInfo Method;
    public double DueAt;
    public float RepeatRate;
    public bool Cancelled;
}
