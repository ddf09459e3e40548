namespace Engine.UI;

/// <summary>How a widget shows that it is pressed or not interactable.</summary>
public enum Transition
{
    /// <summary>No feedback.</summary>
    None,

    /// <summary>The target graphic is tinted with the pressed or disabled colour.</summary>
    ColorTint,

    /// <summary>The widget shrinks to <see cref="Selectable.PressedScale"/> while pressed (and is tinted when disabled).</summary>
    Scale,
}
