using System.Globalization;

namespace Platform.JavaBridge;

/// <summary>
/// An object on the Java side of the bridge. A Java class is a C# class derived from this one and
/// registered under its Java name (<see cref="JavaBridge.Register"/>). Its Java members are its
/// public members whose names start with a lower-case letter, as Java spells them: methods
/// (overloads by argument count and kind), fields (fields or properties) and, when static, static
/// methods and fields; its public constructors are its Java constructors. C# parameter types give
/// the Java kinds: string String, int int, long long, float float, bool boolean, a
/// <see cref="JavaInstance"/> type an object of that class, <see cref="JavaClassValue"/> a class
/// and <see cref="JavaProxyInstance"/> an interface proxy. Members that start with a capital
/// letter are the C# side's own (for the stand-ins' scripts and for tests) and cannot be reached
/// from the bridge. Throwing a <see cref="JavaThrowable"/> is throwing a Java exception.
/// </summary>
public abstract class JavaInstance
{
    private static long _lastId;

    /// <summary>Gives the object its identity.</summary>
    protected JavaInstance() => ObjectId = Interlocked.Increment(ref _lastId);

    /// <summary>A number that tells this Java object apart from every other (its identity hash).</summary>
    public long ObjectId { get; }

    /// <summary>The Java class name it was registered under.</summary>
    public virtual string JavaClassName => JavaBridge.NameOf(GetType());

    /// <summary>Java's toString(): the class name and identity.</summary>
    public virtual string toString() => JavaClassName + "@" + ObjectId.ToString("x", CultureInfo.InvariantCulture);

    /// <summary>The C# text is Java's.</summary>
    public override string ToString() => toString();
}

/// <summary>A java.lang.Class object on the Java side: what a class handle or a class-valued result holds.</summary>
public sealed class JavaClassValue : JavaInstance
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, JavaClassValue> All = new(StringComparer.Ordinal);

    private JavaClassValue(string name) => Name = name;

    /// <summary>The class's Java name.</summary>
    public string Name { get; }

    /// <inheritdoc />
    public override string JavaClassName => "java.lang.Class";

    /// <summary>The one class object of a Java class name.</summary>
    public static JavaClassValue Of(string name) => All.GetOrAdd(name, n => new JavaClassValue(n));

    /// <summary>Java's getName().</summary>
    public string getName() => Name;

    /// <inheritdoc />
    public override string toString() => "class " + Name;
}

/// <summary>
/// The Java side of an interface proxy: what Java code holds and calls. A call is handed to the C#
/// proxy's method of the same name, on the calling thread; a name the proxy does not answer is dropped.
/// </summary>
public sealed class JavaProxyInstance : JavaInstance
{
    internal JavaProxyInstance(JavaProxy proxy) => Proxy = proxy;

    /// <summary>The C# object the calls go to.</summary>
    public JavaProxy Proxy { get; }

    /// <summary>The Java interface the proxy implements.</summary>
    public string InterfaceName => Proxy.InterfaceName;

    /// <inheritdoc />
    public override string JavaClassName => "$Proxy(" + InterfaceName + ")";

    /// <summary>Whether the proxy implements an interface of this name.</summary>
    public bool Implements(string interfaceName) => string.Equals(InterfaceName, interfaceName, StringComparison.Ordinal);

    /// <summary>Calls the interface method by name with Java values (string, int, long, float, bool, Java objects or null), as Java code does; answers what the proxy gave back.</summary>
    public object? Invoke(string method, params object?[] args) => Proxy.Receive(method, args);
}
