namespace Platform.Firebase;

/// <summary>Where a key's value came from.</summary>
public enum ValueSource
{
    StaticValue,
    DefaultValue,
    RemoteValue,
}
