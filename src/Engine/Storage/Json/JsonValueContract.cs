namespace Engine.Storage.Json;

/// <summary>How a value of one field type is written and read.</summary>
internal enum JsonKind
{
    Bool,
    Signed,
    Unsigned,
    Char,
    Float,
    Double,
    String,
    Enum,
    Array,
    List,
    Object,
}

/// <summary>What the JSON utility knows about one field type: its kind, its range and its element type.</summary>
internal sealed class JsonValueContract
{
    public JsonValueContract(JsonKind kind, Type type, JsonValueContract? element = null)
    {
        Kind = kind;
        Type = type;
        Element = element;
        if (kind == JsonKind.Enum)
        {
            var underlying = Enum.GetUnderlyingType(type);
            EnumUnsigned = underlying == typeof(byte) || underlying == typeof(ushort) || underlying == typeof(uint) || underlying == typeof(ulong);
            (Min, Max) = IntegerRange(underlying);
        }
        else if (kind is JsonKind.Signed or JsonKind.Unsigned or JsonKind.Char)
        {
            (Min, Max) = IntegerRange(type);
        }
    }

    public JsonKind Kind { get; }

    public Type Type { get; }

    /// <summary>The element of an array or list.</summary>
    public JsonValueContract? Element { get; }

    /// <summary>Whether an enumeration's numbers are unsigned.</summary>
    public bool EnumUnsigned { get; }

    /// <summary>Smallest integer the type holds.</summary>
    public decimal Min { get; }

    /// <summary>Largest integer the type holds.</summary>
    public decimal Max { get; }

    /// <summary>The object layout of an object kind; looked up on use so types that hold themselves resolve.</summary>
    public JsonTypeContract ObjectContract => JsonTypeContract.For(Type);

    private static (decimal Min, decimal Max) IntegerRange(Type t)
    {
        if (t == typeof(sbyte)) return (sbyte.MinValue, sbyte.MaxValue);
        if (t == typeof(byte)) return (byte.MinValue, byte.MaxValue);
        if (t == typeof(short)) return (short.MinValue, short.MaxValue);
        if (t == typeof(ushort)) return (ushort.MinValue, ushort.MaxValue);
        if (t == typeof(char)) return (char.MinValue, char.MaxValue);
        if (t == typeof(int)) return (int.MinValue, int.MaxValue);
        if (t == typeof(uint)) return (uint.MinValue, uint.MaxValue);
        if (t == typeof(long)) return (long.MinValue, long.MaxValue);
        return (ulong.MinValue, ulong.MaxValue);
    }
}
