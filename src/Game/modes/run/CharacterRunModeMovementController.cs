namespace Game.Modes.Run;

/// <summary>The run level's runner movement; it adds nothing to its base.</summary>
public sealed class CharacterRunModeMovementController : CharacterRunModeMovementBase
{
}
