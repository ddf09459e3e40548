using Engine.Objects;
using Engine.Paths;

namespace Game.Match.Monsters;

/// <summary>A monster's bridge to its path-following agent; the walking comes with the monsters.</summary>
public class BossMovementController : Component
{
    /// <summary>The path-following agent.</summary>
    public PathAgent? aiPath;
}
