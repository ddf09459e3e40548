using System.Numerics;
using Engine.Objects;

namespace Game.Foundation.UI;

/// <summary>Objects and positions for a banner layout; data only, with no behaviour.</summary>
public sealed class UIShowingBanner : Component
{
    public List<GameObject> listObject = new();
    public List<Vector2> newPos = new();
}
