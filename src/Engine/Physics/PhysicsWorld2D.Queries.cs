using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using static Engine.Physics.AetherShapes;

namespace Engine.Physics;

// Queries. Overlaps list colliders by the distance from the query's centre to each collider's
// centre, then by creation; casts list hits by distance along the cast, then by creation. A collider
// counts once however many solver fixtures it has. Rays and lines that start inside a collider hit
// it at distance 0.
public sealed partial class PhysicsWorld2D
{
    /// <summary>Casts longer than this many units are cut to it.</summary>
    public const float MaxCastDistance = 100_000f;

    private readonly List<(float Key, Collider2D Collider)> _found = new();
    private readonly List<RaycastHit2D> _hits = new();
    private readonly List<Collider2D> _one = new();
    private readonly List<RaycastHit2D> _oneHit = new();
    private BroadPhaseQueryCallback? _overlapCallback;
    private BroadPhaseQueryCallback? _pointCallback;
    private BroadPhaseQueryCallback? _sweepCallback;
    private BroadPhaseRayCastCallback? _rayCallback;
    private ShapePart _queryShape;
    private int _queryMask;
    private Vector2 _castOrigin;
    private Vector2 _castDirection;
    private float _castDistance;
    private float _castRadius;
    private bool _castFirstOnly;

    /// <summary>The nearest collider overlapping a circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers) =>
        First(ShapePart.Circle(point, radius), layerMask);

    /// <summary>Every collider overlapping a circle, in query order.</summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers) =>
        All(ShapePart.Circle(point, radius), layerMask);

    /// <summary>Fills a list with the colliders overlapping a circle, in query order; answers their number.</summary>
    public int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        Overlap(ShapePart.Circle(point, radius), layerMask, results);

    /// <summary>The nearest collider overlapping a box turned by an angle in degrees, or null.</summary>
    public Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers) =>
        First(BoxShape(point, size, angle), layerMask);

    /// <summary>Every collider overlapping a box, in query order.</summary>
    public Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers) =>
        All(BoxShape(point, size, angle), layerMask);

    /// <summary>Fills a list with the colliders overlapping a box, in query order; answers their number.</summary>
    public int OverlapBox(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        Overlap(BoxShape(point, size, angle), layerMask, results);

    /// <summary>The nearest collider overlapping a capsule, or null.</summary>
    public Collider2D? OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = Physics2D.DefaultRaycastLayers) =>
        First(CapsuleShape(point, size, direction, angle), layerMask);

    /// <summary>Every collider overlapping a capsule, in query order.</summary>
    public Collider2D[] OverlapCapsuleAll(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = Physics2D.DefaultRaycastLayers) =>
        All(CapsuleShape(point, size, direction, angle), layerMask);

    /// <summary>Fills a list with the colliders overlapping a capsule, in query order; answers their number.</summary>
    public int OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, List<Collider2D> results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        Overlap(CapsuleShape(point, size, direction, angle), layerMask, results);

    /// <summary>The first collider a ray meets, or an empty hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CastFirst(origin, direction, distance, 0, layerMask);

    /// <summary>Everything a ray meets, nearest first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CastAll(origin, direction, distance, 0, layerMask);

    /// <summary>Fills a list with what a ray meets, nearest first; answers the number of hits.</summary>
    public int Raycast(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        Cast(origin, direction, distance, 0, layerMask, results, false);

    /// <summary>The first collider on the line from start to end, or an empty hit.</summary>
    public RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CastFirst(start, end - start, Vector2.Distance(start, end), 0, layerMask);

    /// <summary>Everything on the line from start to end, nearest first.</summary>
    public RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CastAll(start, end - start, Vector2.Distance(start, end), 0, layerMask);

    /// <summary>Fills a list with everything on the line from start to end, nearest first; answers the number of hits.</summary>
    public int Linecast(Vector2 start, Vector2 end, List<RaycastHit2D> results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        Cast(start, end - start, Vector2.Distance(start, end), 0, layerMask, results, false);

    /// <summary>The first collider a moving circle meets, or an empty hit.</summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CastFirst(origin, direction, distance, MathF.Max(radius, 0), layerMask);

    /// <summary>Everything a moving circle meets, nearest first.</summary>
    public RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CastAll(origin, direction, distance, MathF.Max(radius, 0), layerMask);

    /// <summary>Fills a list with what a moving circle meets, nearest first; answers the number of hits.</summary>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        Cast(origin, direction, distance, MathF.Max(radius, 0), layerMask, results, false);

    private static ShapePart BoxShape(Vector2 point, Vector2 size, float angle)
    {
        var pose = new Pose2D(point, angle * (MathF.PI / 180f));
        var h = Vector2.Abs(size) * 0.5f;
        return ShapePart.Box(point, pose.Rotate(Vector2.UnitX), pose.Rotate(Vector2.UnitY), h.X, h.Y);
    }

    private static ShapePart CapsuleShape(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle)
    {
        var pose = new Pose2D(point, angle * (MathF.PI / 180f));
        return CapsuleCollider2D.Make(point, Vector2.Abs(size), direction, pose.Rotate(Vector2.UnitX), pose.Rotate(Vector2.UnitY));
    }

    private Collider2D? First(in ShapePart shape, int mask) => Overlap(shape, mask, _one) > 0 ? _one[0] : null;

    private Collider2D[] All(in ShapePart shape, int mask) => Overlap(shape, mask, _one) == 0 ? [] : _one.ToArray();

    private int Overlap(in ShapePart shape, int mask, List<Collider2D> results)
    {
        results.Clear();
        EnsureSynced();
        _found.Clear();
        _queryShape = shape;
        _queryMask = mask;
        _stamp++;
        shape.GetBounds(out var min, out var max);
        var box = new AABB(ToAether(min), ToAether(max));
        _broad.Query(_overlapCallback ??= OnOverlapCandidate, ref box);
        var found = CollectionsMarshal.AsSpan(_found);
        SpanSort.Sort(found, new FoundOrder());
        foreach (var f in found) results.Add(f.Collider);
        _found.Clear();
        return results.Count;
    }

    private bool OnOverlapCandidate(int proxyId)
    {
        var c = Accept(proxyId);
        if (c is null) return true;
        ref readonly var shape = ref c.SolverShape();
        if (ShapeMath.Overlaps(_queryShape, shape))
            _found.Add((Vector2.DistanceSquared(_queryShape.Centre, shape.Centre), c));
        return true;
    }

    // A candidate once per query: live, on the mask, and a trigger only when queries see triggers.
    private Collider2D? Accept(int proxyId)
    {
        var c = ColliderOfProxy(proxyId);
        if (c is null || c.Stamp == _stamp) return null;
        c.Stamp = _stamp;
        if (!c.Live || (_queryMask & (1 << c.Layer)) == 0 || (c.IsTrigger && !QueriesHitTriggers)) return null;
        return c;
    }

    private readonly struct FoundOrder : IComparer<(float Key, Collider2D Collider)>
    {
        public int Compare((float Key, Collider2D Collider) x, (float Key, Collider2D Collider) y)
        {
            int c = x.Key.CompareTo(y.Key);
            return c != 0 ? c : x.Collider.Id.CompareTo(y.Collider.Id);
        }
    }
}
