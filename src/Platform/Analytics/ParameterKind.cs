namespace Platform.Analytics;

/// <summary>The value kinds an analytics parameter can carry.</summary>
public enum ParameterKind
{
    String,
    Long,
    Double,
}
