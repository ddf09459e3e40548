using Engine.Physics;

namespace Game.Content.Match;

/// <summary>
/// The physics layers of a night, named by the game: crewmates on "Character" (the layer the
/// monsters look for), walls, props and lockers on "Obstacle" (the only layer the path grid scans),
/// and the waiting room's door leaves on "Door", which block bodies but stay off the grid so the
/// grid scanned while they are shut keeps their passages. The hunters stand on "Boss", which the
/// bots' sight takes in.
/// </summary>
public static class MatchLayers
{
    public const string Character = "Character";
    public const string Obstacle = "Obstacle";
    public const string Door = "Door";
    public const string Boss = "Boss";

    /// <summary>Layer numbers of the four names.</summary>
    public const int CharacterLayer = 8, ObstacleLayer = 9, DoorLayer = 10, BossLayer = 11;

    /// <summary>Names the layers in the world's layer table.</summary>
    public static void Register()
    {
        LayerMask.SetLayerName(CharacterLayer, Character);
        LayerMask.SetLayerName(ObstacleLayer, Obstacle);
        LayerMask.SetLayerName(DoorLayer, Door);
        LayerMask.SetLayerName(BossLayer, Boss);
    }

    /// <summary>What the path grid scans: the obstacles only.</summary>
    public static int GridObstacleMask => 1 << ObstacleLayer;
}
