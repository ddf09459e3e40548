namespace Game.Modes.Run;

/// <summary>A wall to vault: the base behaviour; its colliders in the level make it a wall (solid on the ground layer) with its "Wall" trigger.</summary>
public sealed class WallObstacleRunModeController : ObstacleRunModeBase
{
}
