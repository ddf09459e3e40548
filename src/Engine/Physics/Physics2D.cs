using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Static access to the running world's physics (<see cref="PhysicsWorld2D.Current"/>): gravity,
/// the layer matrix and the queries. Overlaps list colliders nearest centre first, casts list
/// hits nearest first; ties go to the older collider.
/// </summary>
public static class Physics2D
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The layers queries look at by default: all but "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private static PhysicsWorld2D World => PhysicsWorld2D.Current;

    /// <summary>Gravity of the current scene (zero unless the scene sets it).</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report triggers (true by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Lets two layers meet or pass through each other.</summary>
    public static void SetLayerCollision(int layerA, int layerB, bool collide) => World.SetLayerCollision(layerA, layerB, collide);

    /// <summary>Whether two layers meet.</summary>
    public static bool GetLayerCollision(int layerA, int layerB) => World.GetLayerCollision(layerA, layerB);

    /// <summary>Brings bodies and colliders to where their transforms stand now.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    /// <summary>The nearest collider overlapping a circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) => World.OverlapCircle(point, radius, layerMask);

    /// <summary>Every collider overlapping a circle, nearest centre first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) => World.OverlapCircleAll(point, radius, layerMask);

    /// <summary>Fills a list with the colliders overlapping a circle; answers their number.</summary>
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers) => World.OverlapCircle(point, radius, results, layerMask);

    /// <summary>The nearest collider overlapping a box turned by an angle in degrees, or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) => World.OverlapBox(point, size, angle, layerMask);

    /// <summary>Every collider overlapping a box, nearest centre first.</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) => World.OverlapBoxAll(point, size, angle, layerMask);

    /// <summary>Fills a list with the colliders overlapping a box; answers their number.</summary>
    public static int OverlapBox(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = DefaultRaycastLayers) => World.OverlapBox(point, size, angle, results, layerMask);

    /// <summary>The nearest collider overlapping a capsule, or null.</summary>
    public static Collider2D? OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCapsule(point, size, direction, angle, layerMask);

    /// <summary>Every collider overlapping a capsule, nearest centre first.</summary>
    public static Collider2D[] OverlapCapsuleAll(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCapsuleAll(point, size, direction, angle, layerMask);

    /// <summary>Fills a list with the colliders overlapping a capsule; answers their number.</summary>
    public static int OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        World.OverlapCapsule(point, size, direction, angle, results, layerMask);

    /// <summary>The first collider a ray meets, or an empty hit.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <summary>Everything a ray meets, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>Fills a list with what a ray meets, nearest first; answers the number of hits.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, results, distance, layerMask);

    /// <summary>The first collider on the line from start to end, or an empty hit.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) => World.Linecast(start, end, layerMask);

    /// <summary>Everything on the line from start to end, nearest first.</summary>
    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) => World.LinecastAll(start, end, layerMask);

    /// <summary>Fills a list with everything on the line from start to end; answers the number of hits.</summary>
    public static int Linecast(Vector2 start, Vector2 end, List<RaycastHit2D> results, int layerMask = DefaultRaycastLayers) => World.Linecast(start, end, results, layerMask);

    /// <summary>The first collider a moving circle meets, or an empty hit.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.CircleCast(origin, radius, direction, distance, layerMask);

    /// <summary>Everything a moving circle meets, nearest first.</summary>
    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.CircleCastAll(origin, radius, direction, distance, layerMask);

    /// <summary>Fills a list with what a moving circle meets, nearest first; answers the number of hits.</summary>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.CircleCast(origin, radius, direction, results, distance, layerMask);
}
