using Engine.Rendering;

namespace Engine.UI;

/// <summary>What the canvas walk knows at one element: its canvas's sort place, clip area and group settings.</summary>
internal struct UiWalkState
{
    public int Layer;
    public int Order;
    public ViewRect? Clip;
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
}
