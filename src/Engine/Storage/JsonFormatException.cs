namespace Engine.Storage;

/// <summary>Thrown by <see cref="JsonUtility"/> when a text is not a JSON object it can read; callers catch it and log.</summary>
public sealed class JsonFormatException : Exception
{
    /// <summary>Makes the exception with a message that says what is wrong with the text.</summary>
    public JsonFormatException(string message) : base(message)
    {
    }

    /// <summary>Makes the exception with a message and the parser's own exception.</summary>
    public JsonFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
