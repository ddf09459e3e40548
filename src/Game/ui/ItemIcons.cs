using Engine.Rendering;
using Game.Content.Look;
using Game.Foundation.Data;

namespace Game.UI;

/// <summary>The icon of a reward kind, from the saved record's table of kinds.</summary>
internal static class ItemIcons
{
    /// <summary>The icon of the first row of that kind in the player data's table, or null (no row, or no player data).</summary>
    public static Sprite? Of(ItemResourceType type) => Of(GameData.I?.itemResourceData, type);

    /// <summary>The icon of the first row of that kind in a table, or null.</summary>
    public static Sprite? Of(ItemResourceData? table, ItemResourceType type) =>
        table?.GetItemResourceInfo(type) is { icon: { Length: > 0 } icon } ? GameIcons.Get(icon) : null;
}
