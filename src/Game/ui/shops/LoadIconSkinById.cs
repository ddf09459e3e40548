using Engine.Objects;

namespace Game.UI.Shops;

/// <summary>A list of skin icons by skin id; nothing in the game asks it.</summary>
public sealed class LoadIconSkinById : Component
{
    /// <summary>Icon names, by skin id.</summary>
    public List<string> listIconSkin = new();

    /// <summary>The icon of a skin id.</summary>
    public string LoadIcon(int id) => listIconSkin[id];
}
