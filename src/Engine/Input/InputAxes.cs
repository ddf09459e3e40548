namespace Engine.Input;

/// <summary>The named axes: "Horizontal" from the left/right arrows and A/D, "Vertical" from the up/down arrows and W/S.</summary>
internal static class InputAxes
{
    /// <summary>Answers -1, 0 or 1 for a known axis, or null when no axis has that name.</summary>
    public static float? Read(string name, Func<KeyCode, bool> held) => name switch
    {
        "Horizontal" => Direction(held, KeyCode.RightArrow, KeyCode.D, KeyCode.LeftArrow, KeyCode.A),
        "Vertical" => Direction(held, KeyCode.UpArrow, KeyCode.W, KeyCode.DownArrow, KeyCode.S),
        _ => null,
    };

    // An arrow and its letter count once, and both directions at once cancel out.
    private static float Direction(Func<KeyCode, bool> held, KeyCode plus, KeyCode plusAlt, KeyCode minus, KeyCode minusAlt)
    {
        float value = 0f;
        if (held(plus) || held(plusAlt)) value += 1f;
        if (held(minus) || held(minusAlt)) value -= 1f;
        return value;
    }
}
