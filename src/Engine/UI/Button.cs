namespace Engine.UI;

/// <summary>A widget that runs <see cref="OnClick"/> when the player clicks it while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Run on every click.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    /// <summary>Clicks the button from code (the back key), when it is active and interactable.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
