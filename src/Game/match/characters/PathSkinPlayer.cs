namespace Game.Match.Characters;

/// <summary>The skins a crewmate wears over its body for the night: the carried item, and the flashlight of the dark night.</summary>
public static class PathSkinPlayer
{
    /// <summary>Kept under its old spelling; the flashlight is worn as <see cref="Flashlight"/>.</summary>
    public static readonly string FlastLight = "Flastlight/Flashlight";

    /// <summary>The flashlight skin of the dark night, the name the crewmate composes.</summary>
    public const string Flashlight = "Flashlight/Flashlight";

    public static readonly string ItemMode1 = "Item/block";
    public static readonly string ItemMode2 = "Item/food";
    public static readonly string ItemMode3 = "Item/fuse";
    public static readonly string ItemMode4 = "Item/battery";
}
