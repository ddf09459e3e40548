using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Paths;

/// <summary>
/// Walks its object along grid paths to a destination: a point, or a transform it follows. The
/// path is searched when the destination is set, then again every <see cref="RepathRate"/> seconds;
/// each agent keeps its own phase within that period, so agents that got destinations in the same
/// frame (a night's bots at its start) do not all search again in one frame. Those searches wait
/// their turn in the <see cref="PathSearchQueue"/>, a few a frame, while the agent walks on along
/// its old path.
/// Each frame, while <see cref="CanMove"/>, it moves up to <see cref="MaxSpeed"/> along the path:
/// a dynamic rigid body gets the velocity, a kinematic one is moved by
/// <see cref="Rigidbody2D.MovePosition"/>, an object without a body moves its transform. It uses the
/// active <see cref="PathGrid"/> unless given a <see cref="Graph"/>.
/// </summary>
public sealed class PathAgent : Component
{
    private const float SwitchDistance = 0.1f;
    private static int _made;

    static PathAgent() => EngineStatics.RegisterReset(() => _made = 0);

    // Spread over [0.5, 1.5) of the repath period by the golden ratio, agent after agent.
    [NonSerialized] private readonly float _phase = 0.5f + (++_made * 0.618034f) % 1f;

    [NonSerialized] private readonly List<Vector2> _path = new();
    [NonSerialized] private int _waypoint;
    [NonSerialized] private float _repathIn;
    [NonSerialized] private bool _searchSoon;
    [NonSerialized] private int _ticket;
    [NonSerialized] private bool _waiting;
    [NonSerialized] private bool _drivingBody;
    [NonSerialized] private Vector2 _lastAt;
    [NonSerialized] private bool _wasPushing;
    private Vector2 _destination;
    private bool _hasDestination;
    private Transform? _target;

    /// <summary>Top speed in units per second (3.5 by default).</summary>
    public float MaxSpeed { get; set; } = 3.5f;

    /// <summary>Whether the agent moves; when false it stands still but keeps its path and searches.</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>Seconds between path searches (0.5 by default; 0 searches only when the destination is set).</summary>
    public float RepathRate { get; set; } = 0.5f;

    /// <summary>How close to the end of its path the agent counts as arrived (0.2 by default).</summary>
    public float EndReachedDistance { get; set; } = 0.2f;

    /// <summary>The point of the object that walks the path, from its position (the feet of a body drawn above them); zero by default.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The graph to walk on; null uses the active <see cref="PathGrid"/>.</summary>
    public GridGraph? Graph { get; set; }

    /// <summary>A transform to walk to, followed as it moves; setting a point clears it.</summary>
    public Transform? Target
    {
        get => _target;
        set
        {
            _target = value;
            if (value is not null) SetDestination(Flat(value.Position));
        }
    }

    /// <summary>The point to walk to (the target's place while there is one).</summary>
    public Vector2 Destination
    {
        get => _destination;
        set
        {
            _target = null;
            SetDestination(value);
        }
    }

    /// <summary>Whether a destination was given.</summary>
    public bool HasDestination => _hasDestination;

    /// <summary>The velocity the agent wants this frame (zero while it may not move or has arrived).</summary>
    public Vector2 DesiredVelocity { get; private set; }

    /// <summary>Whether the agent stands within <see cref="EndReachedDistance"/> of the end of its path.</summary>
    public bool ReachedEndOfPath { get; private set; }

    /// <summary>Seconds the agent has wanted to move but barely moved (held by another body or a leaf off the grid); 0 while it moves or stands, and again when a destination is set.</summary>
    public float StuckSeconds { get; private set; }

    /// <summary>Whether the last search found a way to the destination itself (not just near it).</summary>
    public bool DestinationReachable { get; private set; }

    /// <summary>The current path of the walking point (<see cref="Offset"/> from the position): where the search started, its corners, and its end.</summary>
    public IReadOnlyList<Vector2> Path => _path;

    /// <summary>Whether the agent has a path to follow.</summary>
    public bool HasPath => _path.Count > 0;

    /// <summary>Distance left along the path (0 without one).</summary>
    public float RemainingDistance
    {
        get
        {
            if (_path.Count == 0) return 0;
            float d = Vector2.Distance(Position + Offset, _path[_waypoint]);
            for (int i = _waypoint; i < _path.Count - 1; i++) d += Vector2.Distance(_path[i], _path[i + 1]);
            return d;
        }
    }

    /// <summary>Where the agent stands (its body's place when it has one).</summary>
    public Vector2 Position
    {
        get
        {
            var rb = Body;
            return rb is not null ? rb.Position : Flat(transform.Position);
        }
    }

    private Rigidbody2D? Body
    {
        get
        {
            var rb = GetComponent<Rigidbody2D>();
            return rb is not null && rb.IsActiveAndEnabled ? rb : null;
        }
    }

    private GridGraph? Grid => Graph ?? PathGrid.Active?.Graph;

    /// <summary>Whether the agent waits its turn in the <see cref="PathSearchQueue"/>.</summary>
    public bool WaitingForSearch => _waiting;

    /// <summary>Searches a path from where the agent stands to the destination now, out of turn.</summary>
    public void SearchPath()
    {
        LeaveQueue();
        _searchSoon = false;
        _repathIn = RepathRate;
        var grid = Grid;
        if (grid is null || !_hasDestination)
        {
            _path.Clear();
            return;
        }
        DestinationReachable = grid.FindPath(Position + Offset, _destination + Offset, _path);
        _waypoint = _path.Count > 1 ? 1 : 0;
    }

    /// <summary>Puts the agent at a point at once, dropping its path (it searches again next frame).</summary>
    public void Teleport(Vector2 position)
    {
        var rb = Body;
        if (rb is not null) rb.Position = position;
        else transform.Position = new Vector3(position, transform.Position.Z);
        _path.Clear();
        ReachedEndOfPath = false;
        _searchSoon = _hasDestination;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_target is not null)
        {
            if (_target.IsAlive()) _destination = Flat(_target.Position);
            else _target = null;
        }
        if (_hasDestination)
        {
            _repathIn -= dt;
            if (!_waiting && (_searchSoon || (RepathRate > 0 && _repathIn <= 0)))
            {
                _waiting = true;
                PathSearchQueue.Ask(this, _ticket);
            }
        }
        PathSearchQueue.Serve();
        Follow(dt);
    }

    /// <inheritdoc />
    protected override void OnDisable() => LeaveQueue();

    // Runs the search the agent waited for; false when its place in the queue lapsed.
    internal bool TakeTurn(int ticket)
    {
        if (!_waiting || ticket != _ticket || !IsActiveAndEnabled) return false;
        bool soon = _searchSoon;
        SearchPath();
        if (soon) _repathIn = RepathRate * _phase;
        return true;
    }

    private void LeaveQueue()
    {
        if (!_waiting) return;
        _waiting = false;
        _ticket++;
    }

    private void SetDestination(Vector2 point)
    {
        _destination = point;
        _hasDestination = true;
        _searchSoon = true;
        ReachedEndOfPath = false;
        StuckSeconds = 0f;
        _wasPushing = false;
    }

    private void Follow(float dt)
    {
        var rb = Body;
        var at = Position + Offset;
        WatchProgress(at, dt);
        if (_path.Count == 0)
        {
            Stand(rb);
            ReachedEndOfPath = false;
            return;
        }
        int last = _path.Count - 1;
        while (_waypoint < last && Vector2.Distance(at, _path[_waypoint]) <= MathF.Max(SwitchDistance, MaxSpeed * dt)) _waypoint++;
        ReachedEndOfPath = _waypoint == last && Vector2.Distance(at, _path[last]) <= EndReachedDistance;
        var toWaypoint = _path[_waypoint] - at;
        float gap = toWaypoint.Length();
        if (!CanMove || dt <= 0 || (_waypoint == last && gap < 1e-4f))
        {
            Stand(rb);
            return;
        }
        DesiredVelocity = toWaypoint / gap * MaxSpeed;
        // The last stretch slows down on purpose; only a push at full speed counts.
        _wasPushing = _waypoint != last || gap > 0.5f;
        if (rb is not null && rb.BodyType == RigidbodyType2D.Dynamic)
        {
            // Slow down on the last stretch so the body stops on the end rather than beyond it.
            float speed = _waypoint == last ? MathF.Min(MaxSpeed, gap / MathF.Max(dt, Time.FixedDeltaTime)) : MaxSpeed;
            rb.Velocity = toWaypoint / gap * speed;
            _drivingBody = true;
            return;
        }
        var next = Advance(at, MaxSpeed * dt) - Offset;
        if (rb is not null) rb.MovePosition(next);
        else transform.Position = new Vector3(next, transform.Position.Z);
    }

    // Moves a point along the path by a distance, passing waypoints on the way.
    private Vector2 Advance(Vector2 at, float step)
    {
        int last = _path.Count - 1;
        while (step > 0)
        {
            var d = _path[_waypoint] - at;
            float len = d.Length();
            if (len > step) return at + d / len * step;
            at = _path[_waypoint];
            step -= len;
            if (_waypoint == last) break;
            _waypoint++;
        }
        return at;
    }

    // Counts the time the agent pushed last frame yet covered less than a fifth of its way.
    private void WatchProgress(Vector2 at, float dt)
    {
        if (_wasPushing && dt > 0 && Vector2.Distance(at, _lastAt) < MaxSpeed * dt * 0.2f) StuckSeconds += dt;
        else StuckSeconds = 0f;
        _lastAt = at;
        _wasPushing = false;
    }

    private void Stand(Rigidbody2D? rb)
    {
        DesiredVelocity = Vector2.Zero;
        if (!_drivingBody) return;
        // Stop once when the agent lets go; after that the body is the game's to move.
        _drivingBody = false;
        if (rb is not null) rb.Velocity = Vector2.Zero;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
