using Engine.Objects;
using Game.Foundation.UI;

namespace Game.Match;

/// <summary>
/// Opens the night's display on its first frame, for scenes that show that display without a match
/// controller.
/// </summary>
public sealed class GamePlayManager : Component
{
    /// <summary>The first frame: the night's display is opened.</summary>
    protected override void Start() => CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.GamePlayMenu, null);
}
