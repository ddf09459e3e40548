using System.Numerics;
using Engine.Objects;
using nkast.Aether.Physics2D.Dynamics;
using static Engine.Physics.AetherShapes;

namespace Engine.Physics;

/// <summary>
/// Puts an object under physics: the colliders on it and below it move as one body. A dynamic
/// body moves by velocity, forces and contacts and writes its place to the transform after each
/// step; a kinematic body moves by its velocity or <see cref="MovePosition"/> and pushes dynamic
/// ones; a static one stays. Moving the transform by code teleports the body at the next step.
/// Settings made before the body joins the world are kept and applied when it does.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private bool _simulated = true;
    private CollisionDetectionMode2D _collisionDetection;
    private Vector2 _velocity;
    private float _angularVelocity;

    [NonSerialized] internal readonly List<Collider2D> Attached = new();
    [NonSerialized] internal PhysicsWorld2D? Physics;
    [NonSerialized] internal Body? Solver;
    [NonSerialized] internal Matrix4x4 LastMatrix;
    [NonSerialized] private Vector2 _writtenAt;
    [NonSerialized] private float _writtenAngle;
    [NonSerialized] private Vector2 _frozenAt;
    [NonSerialized] private Vector2 _moveTarget;
    [NonSerialized] private bool _hasMoveTarget;
    [NonSerialized] private bool _moving;
    [NonSerialized] private Vector2 _savedVelocity;

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (Solver is null) return;
            Solver.BodyType = ToSolver(value);
            ApplyMass();
        }
    }

    /// <summary>Mass of a dynamic body (1 by default), whatever the size of its colliders.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(value, 0.0001f); ApplyMass(); }
    }

    /// <summary>How strongly the scene's gravity pulls this body (1 by default, 0 for none).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; if (Solver is not null) Solver.IgnoreGravity = value == 0; }
    }

    /// <summary>How fast the body's speed fades on its own (0 by default).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = MathF.Max(0, value); if (Solver is not null) Solver.LinearDamping = _linearDamping; }
    }

    /// <summary>How fast the body's turning fades on its own (0.05 by default).</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = MathF.Max(0, value); if (Solver is not null) Solver.AngularDamping = _angularDamping; }
    }

    /// <summary>Axes the body may not move or turn along.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Solver is null) return;
            Solver.FixedRotation = RotationFrozen;
            if (RotationFrozen) Solver.AngularVelocity = 0;
            Solver.LinearVelocity = ToAether(Constrain(ToNumerics(Solver.LinearVelocity)));
            ApplyMass();
        }
    }

    /// <summary>Discrete (the default) or continuous collision against static and kinematic colliders.</summary>
    public CollisionDetectionMode2D CollisionDetection
    {
        get => _collisionDetection;
        set { _collisionDetection = value; if (Solver is not null) ApplyCollisionDetection(Solver); }
    }

    // The solver sweeps a pair when either side is a bullet or a non-dynamic body that does not opt
    // out; so every body opts out unless it is continuous, and a continuous body is a bullet.
    private void ApplyCollisionDetection(Body body)
    {
        bool continuous = _collisionDetection == CollisionDetectionMode2D.Continuous;
        body.IgnoreCCD = !continuous;
        body.IsBullet = continuous;
    }

    /// <summary>Whether the body and its colliders take part in physics (queries and contacts included).</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (Solver is not null) Solver.Enabled = value;
        }
    }

    /// <summary>Velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => Solver is null ? _velocity : _bodyType == RigidbodyType2D.Static ? Vector2.Zero : ToNumerics(Solver.LinearVelocity);
        set
        {
            _velocity = Constrain(value);
            if (Solver is not null && _bodyType != RigidbodyType2D.Static) Solver.LinearVelocity = ToAether(_velocity);
        }
    }

    /// <summary>Turning speed in degrees per second (counter-clockwise).</summary>
    public float AngularVelocity
    {
        get => Solver is null ? _angularVelocity : Solver.AngularVelocity * (180f / MathF.PI);
        set
        {
            _angularVelocity = RotationFrozen ? 0 : value;
            if (Solver is not null && _bodyType != RigidbodyType2D.Static) Solver.AngularVelocity = _angularVelocity * (MathF.PI / 180f);
        }
    }

    /// <summary>The body's world position; setting it teleports the body and its transform.</summary>
    public Vector2 Position
    {
        get
        {
            if (Solver is not null) return ToNumerics(Solver.Position);
            var p = transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var z = transform.Position.Z;
            transform.Position = new Vector3(value, z);
            if (Solver is null) return;
            Solver.SetTransform(ToAether(value), Solver.Rotation);
            MarkWritten();
        }
    }

    /// <summary>The body's turn in degrees (counter-clockwise); setting it turns the body and its transform.</summary>
    public float Rotation
    {
        get => Solver is null ? Pose2D.AngleOf(transform.Rotation) * (180f / MathF.PI) : Solver.Rotation * (180f / MathF.PI);
        set
        {
            float radians = value * (MathF.PI / 180f);
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
            if (Solver is null) return;
            Solver.SetTransform(Solver.Position, radians);
            MarkWritten();
        }
    }

    /// <summary>Pushes a dynamic body: a force over the next step, or an impulse that changes its velocity now.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Solver is null || _bodyType != RigidbodyType2D.Dynamic) return;
        var f = ToAether(Constrain(force));
        if (mode == ForceMode2D.Impulse) Solver.ApplyLinearImpulse(f);
        else Solver.ApplyForce(f);
    }

    /// <summary>Changes a dynamic body's velocity at once by impulse ÷ mass.</summary>
    public void AddImpulse(Vector2 impulse) => AddForce(impulse, ForceMode2D.Impulse);

    /// <summary>Moves the body to a point through the next physics step, pushing what is in the way (for kinematic bodies).</summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    /// <inheritdoc />
    protected override void OnEnable() => PhysicsWorld2D.For(gameObject.World).AddBody(this);

    /// <inheritdoc />
    protected override void OnDisable() => Physics?.RemoveBody(this);

    internal static BodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Gives a new solver body the settings made so far.</summary>
    internal void Configure(Body body)
    {
        Solver = body;
        body.Tag = this;
        body.IgnoreGravity = _gravityScale == 0;
        body.LinearDamping = _linearDamping;
        body.AngularDamping = _angularDamping;
        body.FixedRotation = RotationFrozen;
        body.Enabled = _simulated;
        ApplyCollisionDetection(body);
        if (_bodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = ToAether(_velocity);
            body.AngularVelocity = _angularVelocity * (MathF.PI / 180f);
        }
        LastMatrix = transform.WorldMatrix;
        MarkWritten();
    }

    internal void ApplyMass()
    {
        if (Solver is not null && _bodyType == RigidbodyType2D.Dynamic) Solver.Mass = _mass;
    }

    /// <summary>Before a step: follow a transform moved by code, add scaled gravity, hold frozen axes, start a move.</summary>
    internal void BeforeStep(float dt, Vector2 gravity)
    {
        var body = Solver!;
        PushIfMoved();
        if (_bodyType == RigidbodyType2D.Dynamic && _gravityScale != 0 && _gravityScale != 1 && gravity != Vector2.Zero)
            body.ApplyForce(ToAether(gravity * ((_gravityScale - 1) * body.Mass)));
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            _frozenAt = ToNumerics(body.Position);
            body.LinearVelocity = ToAether(Constrain(ToNumerics(body.LinearVelocity)));
        }
        if (_hasMoveTarget)
        {
            _hasMoveTarget = false;
            if (_bodyType == RigidbodyType2D.Static)
            {
                body.SetTransform(ToAether(_moveTarget), body.Rotation);
                return;
            }
            _savedVelocity = ToNumerics(body.LinearVelocity);
            body.LinearVelocity = ToAether(Constrain((_moveTarget - ToNumerics(body.Position)) / dt));
            _moving = true;
        }
    }

    /// <summary>A transform moved or turned by code teleports the body.</summary>
    internal void PushIfMoved()
    {
        var m = transform.WorldMatrix;
        if (m == LastMatrix) return;
        LastMatrix = m;
        var pose = Pose2D.Of(transform);
        Solver!.SetTransform(ToAether(pose.Position), pose.Angle);
        _writtenAt = pose.Position;
        _writtenAngle = pose.Angle;
    }

    /// <summary>After a step: end a move, put frozen axes back, and write a moved body's place to the transform.</summary>
    internal void AfterStep()
    {
        var body = Solver!;
        if (_moving)
        {
            _moving = false;
            body.LinearVelocity = ToAether(_savedVelocity);
        }
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = ToNumerics(body.Position);
            var v = ToNumerics(body.LinearVelocity);
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = _frozenAt.X; v.X = 0; }
            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = _frozenAt.Y; v.Y = 0; }
            if (p != ToNumerics(body.Position)) body.SetTransform(ToAether(p), body.Rotation);
            body.LinearVelocity = ToAether(v);
        }
        if (_bodyType == RigidbodyType2D.Static) return;
        var at = ToNumerics(body.Position);
        float angle = body.Rotation;
        if (at == _writtenAt && angle == _writtenAngle) return;
        var t = transform;
        t.Position = new Vector3(at, t.Position.Z);
        if (angle != _writtenAngle) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        _writtenAt = at;
        _writtenAngle = angle;
        LastMatrix = t.WorldMatrix;
        foreach (var c in Attached) c.LastMatrix = c.transform.WorldMatrix;
    }

    private void MarkWritten()
    {
        if (Solver is null) return;
        _writtenAt = ToNumerics(Solver.Position);
        _writtenAngle = Solver.Rotation;
        LastMatrix = transform.WorldMatrix;
    }

    private bool RotationFrozen => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;

    private Vector2 Constrain(Vector2 v)
    {
        if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
        if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
        return v;
    }
}
