using Engine.Objects;
using Engine.Rendering;

namespace Game.Content.Battle;

/// <summary>
/// Sorts a fighter's drawings by its height on the floor each frame, so a fighter lower on the
/// screen stands in front; every order stays below the blood splashes'.
/// </summary>
public sealed class BattleDepthSort : Component
{
    /// <summary>The order at height 0; orders fall by 20 per unit of height.</summary>
    public const int BaseOrder = -1000;

    /// <summary>The renderers sorted.</summary>
    public List<Renderer> parts = new();

    /// <summary>Each renderer's offset over the fighter's order.</summary>
    public List<int> offsets = new();

    /// <summary>The order of a fighter standing at height y.</summary>
    public static int OrderAt(float y) => BaseOrder - (int)MathF.Round(y * 20f);

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        int order = OrderAt(transform.Position.Y);
        for (int i = 0; i < parts.Count; i++) parts[i].SortingOrder = order + offsets[i];
    }
}
