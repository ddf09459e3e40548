namespace Platform.JavaBridge;

/// <summary>What kind of access a recorded call was.</summary>
public enum JavaCallKind
{
    /// <summary>A constructor (member <see cref="JavaBridge.Constructor"/>).</summary>
    New,

    /// <summary>A method of an object.</summary>
    Call,

    /// <summary>A static method.</summary>
    CallStatic,

    /// <summary>A field of an object read.</summary>
    GetField,

    /// <summary>A field of an object written.</summary>
    SetField,

    /// <summary>A static field read.</summary>
    GetStatic,

    /// <summary>A static field written.</summary>
    SetStatic,
}

/// <summary>
/// One call that C# code made into Java: the class, the member, the arguments with their kinds and
/// their Java values, the object called (0 for constructors and statics) and the calling thread.
/// </summary>
public sealed record JavaCallRecord(JavaCallKind Kind, string ClassName, string Member, IReadOnlyList<JavaArg> Args, IReadOnlyList<object?> JavaValues, long ObjectId, int ThreadId)
{
    /// <summary>The argument kinds in order.</summary>
    public IReadOnlyList<JavaKind> Kinds => Args.Select(a => a.Kind).ToArray();

    /// <summary>The argument kinds as a Java signature spells them: "(String, int, boolean)".</summary>
    public string Signature => "(" + string.Join(", ", Args.Select(a => a.Kind.JavaName())) + ")";

    /// <summary>The C# value of an argument (a string, number, bool or handle).</summary>
    public object? Arg(int index) => Args[index].Value;

    /// <inheritdoc />
    public override string ToString() => $"{ClassName}.{Member}({string.Join(", ", Args)})";
}
