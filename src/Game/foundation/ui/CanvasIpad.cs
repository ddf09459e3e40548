using Engine.Objects;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>A tablet-layout marker holding the canvas scaler; it does nothing.</summary>
public sealed class CanvasIpad : Component
{
    public CanvasScaler? canvasScaler;
}
