using System.Globalization;

namespace Platform.JavaBridge;

/// <summary>
/// One typed argument of a call into Java. C# values convert to it on their own: a string is a
/// String (a null string is a Java null), an int an int, a long a long, a float a float, a bool a
/// boolean, a <see cref="JavaObject"/> an object (or a class when it holds a java.lang.Class), a
/// <see cref="JavaClass"/> a class and a <see cref="JavaProxy"/> a proxy. The kind is what the
/// bridge matches against the Java parameters, so an int never stands in for a long.
/// </summary>
public readonly struct JavaArg
{
    private JavaArg(JavaKind kind, object? value)
    {
        Kind = kind;
        Value = value;
    }

    /// <summary>A Java null.</summary>
    public static JavaArg Null => default;

    /// <summary>The Java kind.</summary>
    public JavaKind Kind { get; }

    /// <summary>The C# value: a string, int, long, float, bool, <see cref="JavaObject"/>, <see cref="JavaClass"/>, <see cref="JavaProxy"/> or null.</summary>
    public object? Value { get; }

    public static implicit operator JavaArg(string? value) => value is null ? Null : new JavaArg(JavaKind.String, value);

    public static implicit operator JavaArg(int value) => new(JavaKind.Int, value);

    public static implicit operator JavaArg(long value) => new(JavaKind.Long, value);

    public static implicit operator JavaArg(float value) => new(JavaKind.Float, value);

    public static implicit operator JavaArg(bool value) => new(JavaKind.Boolean, value);

    public static implicit operator JavaArg(JavaObject? value) =>
        value is null ? Null : new JavaArg(value.HoldsClass ? JavaKind.Class : JavaKind.Object, value);

    public static implicit operator JavaArg(JavaClass? value) => value is null ? Null : new JavaArg(JavaKind.Class, value);

    public static implicit operator JavaArg(JavaProxy? value) => value is null ? Null : new JavaArg(JavaKind.Proxy, value);

    /// <summary>The kind and the value, as a record of a call shows them ("int 150", "String \"bottom\"").</summary>
    public override string ToString() => Kind switch
    {
        JavaKind.Null => "null",
        JavaKind.String => $"String \"{Value}\"",
        JavaKind.Object => "Object " + ((JavaObject)Value!).ClassName,
        JavaKind.Class => "Class " + (Value is JavaClass c ? c.Name : ((JavaObject)Value!).ClassName),
        JavaKind.Proxy => "Proxy " + ((JavaProxy)Value!).InterfaceName,
        _ => Kind.JavaName() + " " + Convert.ToString(Value, CultureInfo.InvariantCulture),
    };
}
