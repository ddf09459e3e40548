namespace Game.Match.Look;

/// <summary>Prefixes of skin names; a skin name is a prefix followed directly by the skin number ("Char/B" and 7 give "Char/B7").</summary>
public static class CharacterSkinPath
{
    /// <summary>Player skins.</summary>
    public static readonly string SkinCharacterPath = "Char/B";

    /// <summary>Skins only bots wear.</summary>
    public static readonly string SkinCharacterBotPath = "Char/A";

    /// <summary>The weapon of the battle characters.</summary>
    public static readonly string WeaponPath = "weapon";

    /// <summary>Dead-body skins of player skins.</summary>
    public static readonly string SkinCharacterDiePath = "skin/B";

    /// <summary>Dead-body skins of bot skins.</summary>
    public static readonly string SkinCharacterBotDiePath = "skin/A";
}
