namespace Game.Modes.Battle;

/// <summary>Who drives a battle fighter: the player or a bot.</summary>
public enum CharacterType
{
    Player = 0,
    Bot = 1,
}

/// <summary>The look a battle fighter wears: the normal crewmate with its weapon, or the blue monster.</summary>
public enum CurrentSpine
{
    Normal = 0,
    Blue = 1,
}
