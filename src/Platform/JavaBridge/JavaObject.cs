namespace Platform.JavaBridge;

/// <summary>
/// A C# handle on a Java object: made by class name with typed arguments, or given back by a call.
/// Methods are called by name with typed arguments; <see cref="Call{T}"/> asks for a result of a
/// kind (bool, int, long, float, string, string[] or <see cref="JavaObject"/>, which is null when
/// Java gives null) and finds only methods that give that kind; <see cref="Call"/> takes any
/// result and drops it. Failures come back as <see cref="JavaException"/>. <see cref="Dispose"/>
/// releases the handle; a released handle takes no more calls.
/// </summary>
public sealed class JavaObject : IDisposable
{
    private readonly int _generation;
    private JavaInstance? _instance;

    /// <summary>Makes a new Java object of a class; fails when the class or a constructor that takes these kinds does not exist.</summary>
    public JavaObject(string className, params JavaArg[] args)
        : this(JavaMembers.New(className, args))
    {
    }

    internal JavaObject(JavaInstance instance)
    {
        _instance = instance;
        ClassName = instance.JavaClassName;
        HoldsClass = instance is JavaClassValue;
        _generation = JavaBridge.HandleMade();
    }

    /// <summary>The Java class of the object.</summary>
    public string ClassName { get; }

    /// <summary>Whether the object is a java.lang.Class (it then passes as a class argument).</summary>
    public bool HoldsClass { get; }

    /// <summary>Whether the handle was released.</summary>
    public bool IsReleased => _instance is null;

    /// <summary>The Java object itself, for stand-ins and tests.</summary>
    public JavaInstance Instance => _instance ?? throw new JavaException("java.lang.IllegalStateException", $"the handle on a {ClassName} was released");

    /// <summary>Calls a method and drops its result.</summary>
    public void Call(string method, params JavaArg[] args) => JavaMembers.Call(ClassName, Instance, method, args, null);

    /// <summary>Calls a method that gives a result of kind <typeparamref name="T"/>.</summary>
    public T? Call<T>(string method, params JavaArg[] args) => (T?)JavaMembers.Call(ClassName, Instance, method, args, typeof(T));

    /// <summary>Reads a field of kind <typeparamref name="T"/>.</summary>
    public T? Get<T>(string field) => (T?)JavaMembers.Get(ClassName, Instance, field, typeof(T));

    /// <summary>Writes a field.</summary>
    public void Set(string field, JavaArg value) => JavaMembers.Set(ClassName, Instance, field, value);

    /// <summary>Releases the handle (the Java object itself lives on while Java holds it).</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _instance, null) is not null) JavaBridge.HandleReleased(_generation);
    }

    /// <inheritdoc />
    public override string ToString() => _instance?.toString() ?? ClassName + " (released)";
}
