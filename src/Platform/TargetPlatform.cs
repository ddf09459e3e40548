namespace Platform;

/// <summary>Which platform branches the game takes (the program's --platform option).</summary>
public enum TargetPlatform
{
    Desktop,
    Editor,
    Android,
}
