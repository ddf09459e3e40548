using System.Collections.Concurrent;
using Engine.Core;

namespace Platform.JavaBridge;

/// <summary>
/// The stand-in for the engine's Java bridge on the desktop. It holds the registry of Java classes
/// and interfaces by Java name (open: each stand-in registers its own classes, and registering
/// again replaces), and, for the running world, the record of every call that C# code made into
/// Java with its argument kinds, the scripts that make a member throw or hold its caller, and the
/// count of live object handles. The registry lives for the process; the record, the scripts and
/// the count start afresh with every world. Every member is safe from any thread.
/// </summary>
public static class JavaBridge
{
    private static readonly ConcurrentDictionary<string, Type> Classes = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, string> Names = new();
    private static readonly ConcurrentDictionary<string, byte> Interfaces = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static readonly List<JavaCallRecord> CallList = new();
    private static readonly Dictionary<(string Class, string Member), string> Throws = new();
    private static readonly Dictionary<(string Class, string Member), HeldCall> Holds = new();
    private static int _liveHandles;
    private static int _generation;

    static JavaBridge() => EngineStatics.RegisterReset(Reset);

    /// <summary>The member name of constructors in records and scripts.</summary>
    public const string Constructor = "<init>";

    /// <summary>Registers a Java class: <paramref name="type"/> derives from <see cref="JavaInstance"/> and answers its Java members.</summary>
    public static void Register(string javaName, Type type)
    {
        if (!typeof(JavaInstance).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is no Java class: it must derive from JavaInstance.", nameof(type));
        Classes[javaName] = type;
        Names[type] = javaName;
    }

    /// <summary>Registers a Java class answered by <typeparamref name="T"/>.</summary>
    public static void Register<T>(string javaName) where T : JavaInstance => Register(javaName, typeof(T));

    /// <summary>Registers a Java interface that proxies may implement.</summary>
    public static void RegisterInterface(string javaName) => Interfaces[javaName] = 0;

    /// <summary>Whether a class or interface of this name is registered.</summary>
    public static bool IsRegistered(string javaName) => Classes.ContainsKey(javaName) || Interfaces.ContainsKey(javaName);

    /// <summary>The Java name a C# type was registered under (its C# name when it was not).</summary>
    public static string NameOf(Type type) => Names.TryGetValue(type, out var name) ? name : type.Name;

    /// <summary>
    /// Whether calls into Java are kept for <see cref="Calls"/>. Tests that read them turn it on; the game
    /// keeps nothing, since a banner asked each frame whether it shows would grow the record for the whole run.
    /// </summary>
    public static bool RecordCalls { get; set; }

    /// <summary>Every call made into Java in this world while <see cref="RecordCalls"/> was on, in order.</summary>
    public static IReadOnlyList<JavaCallRecord> Calls
    {
        get { lock (Gate) return CallList.ToArray(); }
    }

    /// <summary>The calls on one Java class (objects of it, its statics and its constructors), in order.</summary>
    public static IReadOnlyList<JavaCallRecord> CallsOn(string javaClass) =>
        Calls.Where(c => string.Equals(c.ClassName, javaClass, StringComparison.Ordinal)).ToArray();

    /// <summary>Forgets the calls recorded so far.</summary>
    public static void ClearCalls()
    {
        lock (Gate) CallList.Clear();
    }

    /// <summary>Object and class handles made and not released yet in this world.</summary>
    public static int LiveHandles => Volatile.Read(ref _liveHandles);

    /// <summary>Makes every later call of a member of a Java class (<see cref="Constructor"/> for its constructors) throw a Java exception.</summary>
    public static void ThrowFrom(string javaClass, string member, string message, string exceptionClass = "java.lang.IllegalStateException")
    {
        lock (Gate) Throws[(javaClass, member)] = exceptionClass + ": " + message;
    }

    /// <summary>Stops a member throwing.</summary>
    public static void StopThrowing(string javaClass, string member)
    {
        lock (Gate) Throws.Remove((javaClass, member));
    }

    /// <summary>Holds the next call of a member inside Java, on its caller's thread, until the test releases it.</summary>
    public static HeldCall Hold(string javaClass, string member)
    {
        var held = new HeldCall(javaClass, member);
        lock (Gate) Holds[(javaClass, member)] = held;
        return held;
    }

    // A handle counts in the world it was made in: one released after a new world began leaves the new count alone.
    internal static int HandleMade()
    {
        Interlocked.Increment(ref _liveHandles);
        return Volatile.Read(ref _generation);
    }

    internal static void HandleReleased(int generation)
    {
        if (generation == Volatile.Read(ref _generation)) Interlocked.Decrement(ref _liveHandles);
    }

    internal static Type ClassType(string javaName) =>
        Classes.TryGetValue(javaName, out var type) ? type : throw new JavaException("java.lang.ClassNotFoundException", javaName);

    internal static void CheckInterface(string javaName)
    {
        if (!Interfaces.ContainsKey(javaName)) throw new JavaException("java.lang.ClassNotFoundException", javaName);
    }

    internal static bool IsInterface(string javaName) => Interfaces.ContainsKey(javaName);

    /// <summary>Records a call that reached Java, then applies the member's scripts: a hold waits here, a throw fails the call.</summary>
    internal static void Enter(JavaCallRecord call)
    {
        HeldCall? held;
        string? throws;
        var key = (call.ClassName, call.Member);
        lock (Gate)
        {
            if (RecordCalls) CallList.Add(call);
            Holds.Remove(key, out held);
            Throws.TryGetValue(key, out throws);
        }
        held?.Enter();
        if (throws is not null)
        {
            int colon = throws.IndexOf(": ", StringComparison.Ordinal);
            throw new JavaException(throws[..colon], throws[(colon + 2)..]);
        }
    }

    private static void Reset()
    {
        HeldCall[] released;
        lock (Gate)
        {
            CallList.Clear();
            Throws.Clear();
            released = Holds.Values.ToArray();
            Holds.Clear();
        }
        // A thread still waiting in a held call of the last world goes on.
        foreach (var h in released) h.Release();
        Interlocked.Increment(ref _generation);
        Volatile.Write(ref _liveHandles, 0);
    }
}
