namespace Platform.JavaBridge;

/// <summary>
/// A failure that comes back over the bridge: a class that does not exist, a method or field with
/// no match for the name and argument kinds, a released object, or an exception thrown on the Java
/// side. The message reads as Java prints it: the Java exception class, a colon and its message.
/// </summary>
public sealed class JavaException : Exception
{
    /// <summary>A failure of a Java exception class with a message.</summary>
    public JavaException(string javaClassName, string message, Exception? inner = null)
        : base(javaClassName + ": " + message, inner)
    {
        JavaClassName = javaClassName;
        JavaMessage = message;
    }

    /// <summary>The Java exception class ("java.lang.NoSuchMethodError", ...).</summary>
    public string JavaClassName { get; }

    /// <summary>The Java exception's own message.</summary>
    public string JavaMessage { get; }
}

/// <summary>What code on the Java side throws; the bridge hands it to the C# caller as a <see cref="JavaException"/>.</summary>
public sealed class JavaThrowable : Exception
{
    /// <summary>A Java exception of a class with a message.</summary>
    public JavaThrowable(string javaClassName, string message)
        : base(message) => JavaClassName = javaClassName;

    /// <summary>The Java exception class.</summary>
    public string JavaClassName { get; }
}
