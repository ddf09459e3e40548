using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The shape an object takes in the physics world: solid, or a trigger that only reports overlaps.
/// It attaches to the nearest enabled <see cref="Rigidbody2D"/> on its object or a parent; without
/// one it is static and follows its transform when code moves it. The shape follows the
/// transform's scale and <see cref="Offset"/>. Switching <see cref="Component.Enabled"/>,
/// <see cref="IsTrigger"/>, the layer or the size takes effect at once; a collider switched off or
/// destroyed ends its contacts with exit calls at the next step.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextId;
    private Vector2 _offset;
    private bool _isTrigger;

    [NonSerialized] internal readonly int Id = Interlocked.Increment(ref _nextId);
    [NonSerialized] internal readonly Fixture?[] Fixtures = new Fixture?[3];
    [NonSerialized] internal PhysicsWorld2D? Physics;
    [NonSerialized] internal Rigidbody2D? Body;
    [NonSerialized] internal Body? Host;
    [NonSerialized] internal int FixtureCount;
    // Fixtures taken out of the solver when the collider was switched off, kept in Fixtures to be put back on.
    [NonSerialized] internal int KeptCount;
    [NonSerialized] internal PhysicsWorld2D? KeptIn;
    [NonSerialized] internal int Index = -1;
    [NonSerialized] internal int Layer;
    [NonSerialized] internal int Stamp;
    [NonSerialized] internal ShapePart Local;
    [NonSerialized] internal Matrix4x4 LastMatrix;
    [NonSerialized] private ShapePart _world;
    [NonSerialized] private bool _worldValid;
    [NonSerialized] private Vector2 _worldAt;
    [NonSerialized] private float _worldAngle;

    /// <summary>Shift of the shape from the object's origin, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>Whether the collider only reports overlaps (true) or blocks bodies (false).</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Body;

    /// <summary>The world box around the shape where the transform stands now.</summary>
    public Bounds2D Bounds
    {
        get
        {
            WorldShape(transform.WorldMatrix).GetBounds(out var min, out var max);
            return new Bounds2D(min, max);
        }
    }

    /// <summary>Whether a world point lies inside the shape where the transform stands now.</summary>
    public bool OverlapPoint(Vector2 point) => ShapeMath.Contains(WorldShape(transform.WorldMatrix), point);

    /// <summary>Whether the collider takes part in the physics world now.</summary>
    internal bool Live => Physics is not null && (Body is null || Body.Simulated);

    /// <summary>The solver body that carries the fixtures.</summary>
    internal Body? SolverBody => Body?.Solver ?? Host;

    /// <summary>The shape in world units for a transform matrix (row vectors: point × matrix).</summary>
    internal abstract ShapePart WorldShape(in Matrix4x4 m);

    /// <inheritdoc />
    protected override void OnEnable() => PhysicsWorld2D.For(gameObject.World).AddCollider(this);

    /// <inheritdoc />
    protected override void OnDisable() => Physics?.RemoveCollider(this);

    /// <summary>Rebuilds the shape after a size setting changed.</summary>
    protected void ShapeChanged() => Physics?.Rebuild(this);

    /// <summary>The shape in world units where the solver has it (the last synced pose).</summary>
    internal ref readonly ShapePart SolverShape()
    {
        var body = SolverBody!;
        var at = AetherShapes.ToNumerics(body.Position);
        float angle = body.Rotation;
        if (!_worldValid || at != _worldAt || angle != _worldAngle)
        {
            _world = Local.Transformed(new Pose2D(at, angle));
            _worldAt = at;
            _worldAngle = angle;
            _worldValid = true;
        }
        return ref _world;
    }

    internal void ShapeRebuilt() => _worldValid = false;

    /// <summary>A world point of the object's local plane.</summary>
    internal static Vector2 Point(in Matrix4x4 m, Vector2 local) =>
        new(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);

    /// <summary>The object's local x and y axes in the world with their lengths (the scale).</summary>
    internal static void Axes(in Matrix4x4 m, out Vector2 axisX, out float scaleX, out Vector2 axisY, out float scaleY)
    {
        var x = new Vector2(m.M11, m.M12);
        var y = new Vector2(m.M21, m.M22);
        scaleX = x.Length();
        scaleY = y.Length();
        axisX = scaleX > 1e-9f ? x / scaleX : Vector2.UnitX;
        axisY = scaleY > 1e-9f ? y / scaleY : new Vector2(-axisX.Y, axisX.X);
    }
}
