using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.JavaBridge;

/// <summary>
/// An interface proxy: a C# object that Java code holds as an implementation of a Java interface.
/// Derive from it and write the interface's methods as public C# methods of the same names; each
/// Java call arrives on the Java caller's thread and goes to the method whose name and argument
/// count match (Java objects arrive as <see cref="JavaObject"/> handles). Names the proxy does not
/// answer are dropped. The interface is looked up when the proxy first crosses to Java.
/// </summary>
public abstract class JavaProxy
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Answers = new();
    private JavaProxyInstance? _javaSide;

    /// <summary>A proxy for the interface of this Java name.</summary>
    protected JavaProxy(string interfaceName) => InterfaceName = interfaceName;

    /// <summary>A proxy for the interface a class handle names.</summary>
    protected JavaProxy(JavaClass javaInterface) => InterfaceName = javaInterface.Name;

    /// <summary>The Java interface it implements.</summary>
    public string InterfaceName { get; }

    /// <summary>What Java code holds of the proxy; calling it is calling the proxy as Java does (tests play the Java side through it).</summary>
    public JavaProxyInstance JavaSide => LazyInitializer.EnsureInitialized(ref _javaSide, () => new JavaProxyInstance(this));

    internal JavaProxyInstance JavaSideChecked()
    {
        JavaBridge.CheckInterface(InterfaceName);
        return JavaSide;
    }

    internal object? Receive(string method, object?[] args)
    {
        var candidates = Answers.GetOrAdd((GetType(), method), key => key.Item1
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == key.Item2 && !m.IsSpecialName && m.DeclaringType != typeof(JavaProxy) && m.DeclaringType != typeof(object))
            .ToArray());
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length != args.Length) continue;
            var values = new object?[args.Length];
            bool fits = true;
            for (int i = 0; i < ps.Length && fits; i++)
            {
                var p = ps[i].ParameterType;
                values[i] = p == typeof(JavaObject) && args[i] is JavaInstance inst ? new JavaObject(inst) : args[i];
                fits = p == typeof(JavaObject) ? args[i] is null or JavaInstance : JavaMembers.Fits(p, args[i]);
            }
            if (!fits)
            {
                foreach (var v in values) (v as JavaObject)?.Dispose();
                continue;
            }
            return m.Invoke(this, BindingFlags.DoNotWrapExceptions, null, values, null);
        }
        return null;
    }
}
