namespace Engine.UI;

/// <summary>
/// Measures text widths for wrapping and alignment. The default guesses from letter shapes
/// (about half the font size per letter); the window's backend installs one that asks its font.
/// </summary>
public static class TextMetrics
{
    /// <summary>Width of one line of text at a font size (line height) and weight, in the same units as the size.</summary>
    public delegate float Measurer(string text, float fontSize, bool bold);

    private static Measurer _measure = Estimate;

    /// <summary>The measurer in use; setting null goes back to the estimate.</summary>
    public static Measurer? Measure
    {
        get => _measure;
        set
        {
            _measure = value ?? Estimate;
            Generation++;
        }
    }

    /// <summary>Counts the changes of measurer, so texts laid out with an older one lay themselves out again.</summary>
    public static int Generation { get; private set; }

    /// <summary>The width of one line of text (no line breaks), never negative.</summary>
    public static float Width(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return 0f;
        try
        {
            return Math.Max(0f, _measure(text, fontSize, bold));
        }
        catch (Exception e)
        {
            Logging.Log.Error($"Measuring a text failed, falling back to the estimate: {e.Message}");
            _measure = Estimate;
            Generation++;
            return Estimate(text, fontSize, bold);
        }
    }

    /// <summary>The built-in estimate: narrow letters count less, capitals and wide letters more.</summary>
    public static float Estimate(string text, float fontSize, bool bold)
    {
        float units = 0f;
        foreach (char c in text)
        {
            units += c switch
            {
                ' ' => 0.3f,
                'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' or 'I' => 0.28f,
                'm' or 'w' or 'M' or 'W' => 0.85f,
                _ when char.IsUpper(c) || char.IsDigit(c) => 0.62f,
                _ => 0.52f,
            };
        }
        return units * fontSize * (bold ? 1.06f : 1f);
    }
}
