using Engine.Objects;
using Game.Foundation.UI;

namespace Game.UI.Home;

/// <summary>The home scene's manager: when the scene's objects are made it closes every screen and opens the home popup.</summary>
public sealed class HomeSceneManager : Component
{
    /// <inheritdoc />
    protected override void Awake()
    {
        CanvasManager.ClearAllUI();
        CanvasManager.Push(GlobalUIInfo.SelectModePopup, null);
    }
}
