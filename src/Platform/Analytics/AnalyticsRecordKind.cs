namespace Platform.Analytics;

/// <summary>Whether an analytics record is an event or a user property.</summary>
public enum AnalyticsRecordKind
{
    Event,
    UserProperty,
}
