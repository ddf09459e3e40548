namespace Platform.JavaBridge;

/// <summary>The Java kinds of the values that cross the bridge; overloads are told apart by them.</summary>
public enum JavaKind
{
    /// <summary>A Java null: fits any parameter that takes an object.</summary>
    Null = 0,

    /// <summary>A java.lang.String.</summary>
    String,

    /// <summary>A Java int (32 bits).</summary>
    Int,

    /// <summary>A Java long (64 bits).</summary>
    Long,

    /// <summary>A Java float.</summary>
    Float,

    /// <summary>A Java boolean.</summary>
    Boolean,

    /// <summary>A reference to a Java object.</summary>
    Object,

    /// <summary>A java.lang.Class object.</summary>
    Class,

    /// <summary>An interface proxy whose calls come back to C#.</summary>
    Proxy,
}

/// <summary>Java spellings of the kinds, for signatures in records and failures.</summary>
public static class JavaKindNames
{
    /// <summary>The kind as a Java signature spells it ("int", "String", ...).</summary>
    public static string JavaName(this JavaKind kind) => kind switch
    {
        JavaKind.Null => "null",
        JavaKind.String => "String",
        JavaKind.Int => "int",
        JavaKind.Long => "long",
        JavaKind.Float => "float",
        JavaKind.Boolean => "boolean",
        JavaKind.Object => "Object",
        JavaKind.Class => "Class",
        _ => "Proxy",
    };
}
