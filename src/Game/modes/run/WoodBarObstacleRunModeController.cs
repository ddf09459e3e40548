namespace Game.Modes.Run;

/// <summary>A wooden bar to slide under: the base behaviour; its colliders and its stun volume in the level make it one.</summary>
public sealed class WoodBarObstacleRunModeController : ObstacleRunModeBase
{
}
