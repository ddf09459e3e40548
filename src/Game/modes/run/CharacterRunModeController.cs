namespace Game.Modes.Run;

/// <summary>The run level's runner; it adds nothing to its base.</summary>
public sealed class CharacterRunModeController : CharacterRunModeBase
{
}
