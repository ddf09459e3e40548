namespace Platform.Firebase;

/// <summary>The current value of one key: its text and where it came from.</summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source);
