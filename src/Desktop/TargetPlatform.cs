namespace Desktop;

/// <summary>Which platform branches the game takes (the --platform option).</summary>
public enum TargetPlatform
{
    Desktop,
    Editor,
    Android,
}
