using System.Globalization;

namespace Platform.Analytics;

/// <summary>One named event parameter: a text, a 64-bit integer or a double.</summary>
public sealed class Parameter
{
    /// <summary>A text parameter.</summary>
    public Parameter(string name, string value)
    {
        Name = name;
        Kind = ParameterKind.String;
        StringValue = value ?? "";
    }

    /// <summary>An integer parameter.</summary>
    public Parameter(string name, long value)
    {
        Name = name;
        Kind = ParameterKind.Long;
        LongValue = value;
    }

    /// <summary>A floating-point parameter.</summary>
    public Parameter(string name, double value)
    {
        Name = name;
        Kind = ParameterKind.Double;
        DoubleValue = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>Which of the three values is meant.</summary>
    public ParameterKind Kind { get; }

    /// <summary>The value of a text parameter, else empty.</summary>
    public string StringValue { get; } = "";

    /// <summary>The value of an integer parameter, else 0.</summary>
    public long LongValue { get; }

    /// <summary>The value of a floating-point parameter, else 0.</summary>
    public double DoubleValue { get; }

    /// <summary>The value as a boxed object of its kind (string, long or double).</summary>
    public object Value => Kind switch
    {
        ParameterKind.Long => LongValue,
        ParameterKind.Double => DoubleValue,
        _ => StringValue,
    };

    /// <inheritdoc />
    public override string ToString() => Kind switch
    {
        ParameterKind.Long => $"{Name}={LongValue.ToString(CultureInfo.InvariantCulture)}",
        ParameterKind.Double => $"{Name}={DoubleValue.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={StringValue}",
    };
}
