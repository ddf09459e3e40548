namespace Engine.Skeletons;

/// <summary>A named event that a clip fires at a set time, with optional values.</summary>
public sealed class SkeletonEvent
{
    /// <summary>Makes an event key.</summary>
    public SkeletonEvent(string name, float time, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        Name = name;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    /// <summary>The event's name ("hit", "footstep").</summary>
    public string Name { get; }

    /// <summary>Time in the clip, in seconds.</summary>
    public float Time { get; }

    /// <summary>Optional whole-number value.</summary>
    public int Int { get; }

    /// <summary>Optional real value.</summary>
    public float Float { get; }

    /// <summary>Optional text value.</summary>
    public string? String { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
