using Engine.Physics;

namespace Game.Content.Battle;

/// <summary>
/// The battle arena's physics layers, named by the game: the fighters' bodies on "BattleFighter"
/// (the layer the sight and the bite look at; fighters pass through one another, so no wander walk
/// is blocked), the hit volumes on "BattleHit", the beans and coins on "BattlePickup" and the walls
/// on "BattleWall". Hit volumes meet only fighters; pickups meet fighters and walls.
/// </summary>
public static class BattleLayers
{
    public const string Fighter = "BattleFighter";
    public const string Hit = "BattleHit";
    public const string Pickup = "BattlePickup";
    public const string Wall = "BattleWall";

    /// <summary>Layer numbers of the four names.</summary>
    public const int FighterLayer = 15, HitLayer = 16, PickupLayer = 17, WallLayer = 18;

    /// <summary>What the sight and the bite look at.</summary>
    public static int FighterMask => 1 << FighterLayer;

    /// <summary>Names the layers in the world's layer table.</summary>
    public static void Register()
    {
        LayerMask.SetLayerName(FighterLayer, Fighter);
        LayerMask.SetLayerName(HitLayer, Hit);
        LayerMask.SetLayerName(PickupLayer, Pickup);
        LayerMask.SetLayerName(WallLayer, Wall);
    }

    /// <summary>Sets which of the arena's layers meet, in the running world.</summary>
    public static void SetCollisions()
    {
        Physics2D.SetLayerCollision(FighterLayer, FighterLayer, false);
        foreach (int other in new[] { HitLayer, PickupLayer, WallLayer })
            Physics2D.SetLayerCollision(HitLayer, other, false);
        Physics2D.SetLayerCollision(PickupLayer, PickupLayer, false);
    }
}
