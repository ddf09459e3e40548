using Engine.Objects;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>
/// One toast: shows its text and sets the animator trigger "open"; the end of the toast's
/// animation calls <see cref="Disable"/>, which turns it off and frees it for the next message.
/// </summary>
public sealed class ToastDisplayItemController : Component
{
    /// <summary>The trigger that plays the toast.</summary>
    public const string OpenTrigger = "open";

    /// <summary>Plays the toast's animation.</summary>
    public UIAnimator? animator;

    /// <summary>The toast's rectangle.</summary>
    public RectTransform? rect;

    /// <summary>Fades the toast.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The toast's label.</summary>
    public Text? toastText;

    /// <summary>Shows the first message (nothing for none) and starts the animation.</summary>
    public void ShowToast(string[]? messages)
    {
        if (toastText is not null) toastText.Value = messages is { Length: > 0 } ? messages[0] ?? "" : "";
        animator?.SetTrigger(OpenTrigger);
    }

    /// <summary>Turns the toast off; called by the end of its animation.</summary>
    public void Disable() => gameObject.SetActive(false);
}
