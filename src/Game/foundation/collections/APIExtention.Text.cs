namespace Game.Foundation.Collections;

public static partial class APIExtention
{
    /// <summary>Null for an absent or empty text, else the text without carriage returns.</summary>
    public static string? CorrectString(string? input) => string.IsNullOrEmpty(input) ? null : input.Replace("\r", "");
}
