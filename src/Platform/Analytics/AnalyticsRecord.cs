namespace Platform.Analytics;

/// <summary>
/// One thing the analytics client received: an event with its parameters, or a user property
/// with its value (null clears it).
/// </summary>
public sealed record AnalyticsRecord(AnalyticsRecordKind Kind, string Name, IReadOnlyList<Parameter> Parameters, string? Value, DateTime Time)
{
    /// <summary>The parameter of a name, or null.</summary>
    public Parameter? this[string name] => Parameters.FirstOrDefault(p => p.Name == name);

    /// <summary>The parameter names in the order they were sent.</summary>
    public IReadOnlyList<string> ParameterNames => Parameters.Select(p => p.Name).ToArray();
}
