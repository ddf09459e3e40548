namespace Platform.JavaBridge;

/// <summary>
/// A C# handle on a Java class or interface by name: its static methods and fields, and a class
/// argument for calls that take one. Making it fails when no class or interface of that name is
/// registered. Static results follow the rules of <see cref="JavaObject"/>.
/// </summary>
public sealed class JavaClass : IDisposable
{
    private readonly int _generation;
    private bool _released;

    /// <summary>A handle on a registered class or interface.</summary>
    public JavaClass(string className)
    {
        if (!JavaBridge.IsRegistered(className)) throw new JavaException("java.lang.ClassNotFoundException", className);
        Name = className;
        IsInterface = JavaBridge.IsInterface(className);
        _generation = JavaBridge.HandleMade();
    }

    /// <summary>The Java name.</summary>
    public string Name { get; }

    /// <summary>Whether it names an interface (proxies may be made for it).</summary>
    public bool IsInterface { get; }

    /// <summary>Calls a static method and drops its result.</summary>
    public void CallStatic(string method, params JavaArg[] args) => JavaMembers.Call(Live(), null, method, args, null);

    /// <summary>Calls a static method that gives a result of kind <typeparamref name="T"/>.</summary>
    public T? CallStatic<T>(string method, params JavaArg[] args) => (T?)JavaMembers.Call(Live(), null, method, args, typeof(T));

    /// <summary>Reads a static field of kind <typeparamref name="T"/>; an object field that holds null gives null.</summary>
    public T? GetStatic<T>(string field) => (T?)JavaMembers.Get(Live(), null, field, typeof(T));

    /// <summary>Writes a static field.</summary>
    public void SetStatic(string field, JavaArg value) => JavaMembers.Set(Live(), null, field, value);

    /// <summary>Releases the handle.</summary>
    public void Dispose()
    {
        if (_released) return;
        _released = true;
        JavaBridge.HandleReleased(_generation);
    }

    private string Live() => _released ? throw new JavaException("java.lang.IllegalStateException", $"the handle on class {Name} was released") : Name;
}
