using System.Globalization;

namespace Game;

/// <summary>One press of the tool option --press NAME[@S]: the object's name, and the real second before which it is not pressed (none: as soon as it can be).</summary>
public sealed record ToolPress(string Name, double? AtSeconds = null)
{
    /// <summary>Reads "NAME" or "NAME@S" (S a number of seconds, 0 or more); null when it is not one.</summary>
    public static ToolPress? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        int at = text.LastIndexOf('@');
        if (at < 0) return new ToolPress(text);
        string name = text[..at];
        if (name.Length == 0) return null;
        if (!double.TryParse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            || !(seconds >= 0) || double.IsInfinity(seconds)) return null;
        return new ToolPress(name, seconds);
    }

    /// <inheritdoc />
    public override string ToString() => AtSeconds is { } s ? Name + "@" + s.ToString(CultureInfo.InvariantCulture) : Name;
}
