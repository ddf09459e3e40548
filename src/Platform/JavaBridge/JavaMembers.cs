using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.JavaBridge;

/// <summary>
/// How the bridge finds and calls the Java members of a registered class: members by Java name,
/// overloads by argument count and kind (a Java null fits any object parameter; numbers never
/// widen), results by the kind the caller asks for. Arguments are turned into Java values on the
/// way in and results into handles on the way out; a Java exception becomes a <see cref="JavaException"/>.
/// </summary>
internal static class JavaMembers
{
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;
    private const BindingFlags Static = BindingFlags.Public | BindingFlags.Static;
    private static readonly ConcurrentDictionary<Type, JavaTypeMembers> Cache = new();

    /// <summary>Makes a Java object of a registered class.</summary>
    public static JavaInstance New(string className, JavaArg[] args)
    {
        var type = JavaBridge.ClassType(className);
        var values = ToJava(args);
        var ctor = Pick(Members(type).Constructors, values)
            ?? throw Missing(className, JavaBridge.Constructor, args);
        JavaBridge.Enter(Record(JavaCallKind.New, className, JavaBridge.Constructor, args, values, 0));
        return (JavaInstance)Run(() => ctor.Invoke(values))!;
    }

    /// <summary>Calls a method of a Java object (or a static method when <paramref name="target"/> is null) and answers its result as <paramref name="wanted"/>; with no wanted kind any result is dropped.</summary>
    public static object? Call(string className, JavaInstance? target, string name, JavaArg[] args, Type? wanted)
    {
        var members = target is null ? Members(JavaBridge.ClassType(className)).StaticMethods : Members(target.GetType()).Methods;
        var values = ToJava(args);
        var method = members.TryGetValue(name, out var overloads)
            ? Pick(overloads.Where(m => wanted is null || Answers(m.ReturnType, wanted)), values)
            : null;
        if (method is null) throw Missing(className, name, args, wanted);
        JavaBridge.Enter(Record(target is null ? JavaCallKind.CallStatic : JavaCallKind.Call, className, name, args, values, target?.ObjectId ?? 0));
        var result = Run(() => method.Invoke(target, values));
        return wanted is null ? null : ToCSharp(result, wanted, className, name);
    }

    /// <summary>Reads a field of a Java object (static when <paramref name="target"/> is null).</summary>
    public static object? Get(string className, JavaInstance? target, string name, Type wanted)
    {
        var member = Field(className, target, name);
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        if (!Answers(type, wanted)) throw Missing(className, name, [], wanted);
        JavaBridge.Enter(Record(target is null ? JavaCallKind.GetStatic : JavaCallKind.GetField, className, name, [], [], target?.ObjectId ?? 0));
        var value = Run(() => member is FieldInfo fi ? fi.GetValue(target) : ((PropertyInfo)member).GetValue(target));
        return ToCSharp(value, wanted, className, name);
    }

    /// <summary>Writes a field of a Java object (static when <paramref name="target"/> is null).</summary>
    public static void Set(string className, JavaInstance? target, string name, JavaArg value)
    {
        var member = Field(className, target, name);
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        var values = ToJava([value]);
        if (!Fits(type, values[0]) || member is PropertyInfo { CanWrite: false }) throw Missing(className, name, [value]);
        JavaBridge.Enter(Record(target is null ? JavaCallKind.SetStatic : JavaCallKind.SetField, className, name, [value], values, target?.ObjectId ?? 0));
        Run(() =>
        {
            if (member is FieldInfo fi) fi.SetValue(target, values[0]);
            else ((PropertyInfo)member).SetValue(target, values[0]);
            return null;
        });
    }

    /// <summary>Turns the C# arguments into Java values.</summary>
    public static object?[] ToJava(JavaArg[] args)
    {
        var values = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            values[i] = args[i].Value switch
            {
                JavaObject o => o.Instance,
                JavaClass c => JavaClassValue.Of(c.Name),
                JavaProxy p => p.JavaSideChecked(),
                var v => v,
            };
        }
        return values;
    }

    /// <summary>Whether a Java value fits a parameter of a C# type: primitives exactly, objects by class, null any object.</summary>
    public static bool Fits(Type parameter, object? value)
    {
        if (value is null) return !parameter.IsValueType;
        if (value is int or long or float or bool) return value.GetType() == parameter;
        return !parameter.IsValueType && parameter.IsInstanceOfType(value);
    }

    /// <summary>Turns a Java value into what a C# caller asked for: a handle for an object, a string array for a Java array.</summary>
    public static object? ToCSharp(object? value, Type wanted, string className, string name)
    {
        if (wanted == typeof(JavaObject)) return value is JavaInstance i ? new JavaObject(i) : null;
        if (wanted == typeof(string[]) && value is object?[] array)
        {
            var texts = new string?[array.Length];
            for (int k = 0; k < array.Length; k++)
                texts[k] = array[k] switch
                {
                    null => null,
                    string s => s,
                    _ => throw new JavaException("java.lang.ClassCastException", $"{className}.{name} gave an element that is no String"),
                };
            return texts;
        }
        return value;
    }

    private static bool Answers(Type returned, Type wanted)
    {
        if (wanted == typeof(JavaObject)) return typeof(JavaInstance).IsAssignableFrom(returned);
        if (wanted == typeof(string[])) return returned == typeof(object[]) || returned == typeof(string[]);
        return returned == wanted;
    }

    private static MemberInfo Field(string className, JavaInstance? target, string name)
    {
        var members = target is null ? Members(JavaBridge.ClassType(className)).StaticFields : Members(target.GetType()).Fields;
        return members.TryGetValue(name, out var member) ? member : throw new JavaException("java.lang.NoSuchFieldError", $"no field '{name}' in {className}");
    }

    private static T? Pick<T>(IEnumerable<T> overloads, object?[] values) where T : MethodBase =>
        overloads.FirstOrDefault(m =>
        {
            var ps = m.GetParameters();
            if (ps.Length != values.Length) return false;
            for (int i = 0; i < ps.Length; i++)
                if (!Fits(ps[i].ParameterType, values[i])) return false;
            return true;
        });

    private static object? Run(Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw Translate(e.InnerException);
        }
        catch (Exception e) when (e is not JavaException)
        {
            throw Translate(e);
        }
    }

    private static JavaException Translate(Exception e) => e switch
    {
        JavaException j => j,
        JavaThrowable t => new JavaException(t.JavaClassName, t.Message),
        _ => new JavaException("java.lang.RuntimeException", e.Message, e),
    };

    private static JavaException Missing(string className, string name, JavaArg[] args, Type? wanted = null) =>
        new("java.lang.NoSuchMethodError", $"no {(name == JavaBridge.Constructor ? "constructor" : "member '" + name + "'")} of {className} takes ({string.Join(", ", args.Select(a => a.Kind.JavaName()))})"
            + (wanted is null ? "" : " and gives " + wanted.Name));

    private static JavaCallRecord Record(JavaCallKind kind, string className, string member, JavaArg[] args, object?[] values, long id) =>
        new(kind, className, member, (JavaArg[])args.Clone(), values, id, Environment.CurrentManagedThreadId);

    private static JavaTypeMembers Members(Type type) => Cache.GetOrAdd(type, t => new JavaTypeMembers(t));

    /// <summary>The Java members of one C# type: public members whose names start with a lower-case letter.</summary>
    private sealed class JavaTypeMembers
    {
        public JavaTypeMembers(Type type)
        {
            Constructors = type.IsAbstract ? [] : type.GetConstructors(Instance);
            Methods = JavaMethods(type.GetMethods(Instance));
            StaticMethods = JavaMethods(type.GetMethods(Static));
            Fields = JavaFields(type, Instance);
            StaticFields = JavaFields(type, Static);
        }

        public ConstructorInfo[] Constructors { get; }
        public Dictionary<string, MethodInfo[]> Methods { get; }
        public Dictionary<string, MethodInfo[]> StaticMethods { get; }
        public Dictionary<string, MemberInfo> Fields { get; }
        public Dictionary<string, MemberInfo> StaticFields { get; }

        private static bool IsJavaName(string name) => name.Length > 0 && char.IsLower(name[0]);

        private static Dictionary<string, MethodInfo[]> JavaMethods(MethodInfo[] methods) =>
            methods.Where(m => !m.IsSpecialName && m.DeclaringType != typeof(object) && IsJavaName(m.Name))
                .GroupBy(m => m.Name, StringComparer.Ordinal)
                .ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal);

        private static Dictionary<string, MemberInfo> JavaFields(Type type, BindingFlags flags)
        {
            var fields = new Dictionary<string, MemberInfo>(StringComparer.Ordinal);
            foreach (var f in type.GetFields(flags))
                if (IsJavaName(f.Name)) fields[f.Name] = f;
            foreach (var p in type.GetProperties(flags))
                if (IsJavaName(p.Name) && p.CanRead && p.GetIndexParameters().Length == 0) fields[p.Name] = p;
            return fields;
        }
    }
}
