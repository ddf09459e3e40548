namespace Game.Content.Levels;

/// <summary>A fault of a level map: the file, the line (1-based, 0 for the whole file), the rule it breaks and what is wrong.</summary>
public sealed record LevelProblem(string File, int Line, string Rule, string Message)
{
    /// <inheritdoc />
    public override string ToString() => $"{File}:{Line}: [{Rule}] {Message}";
}
