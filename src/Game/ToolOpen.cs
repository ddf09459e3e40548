namespace Game;

/// <summary>One screen of the tool option --open PATH[=true|false]: the screen's path under "Prefabs/UI/" and its optional start-up argument.</summary>
public sealed record ToolOpen(string Path, bool? Argument = null)
{
    /// <summary>Reads "PATH", "PATH=true" or "PATH=false"; null when it is not one.</summary>
    public static ToolOpen? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        int eq = text.LastIndexOf('=');
        if (eq < 0) return new ToolOpen(text);
        string path = text[..eq];
        if (path.Length == 0) return null;
        return text[(eq + 1)..] switch
        {
            "true" => new ToolOpen(path, true),
            "false" => new ToolOpen(path, false),
            _ => null,
        };
    }

    /// <summary>The screen's start-up arguments: the boolean when one was given, else none.</summary>
    public object[]? InitParams => Argument is { } b ? [b] : null;

    /// <inheritdoc />
    public override string ToString() => Argument is { } b ? Path + "=" + (b ? "true" : "false") : Path;
}
