using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using static Engine.Physics.AetherShapes;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// Finds the touching pairs after each step (solid ones from the solver, trigger ones by our own
/// shape tests), compares them with the last step's and hands out enter, stay and exit calls
/// through <see cref="ContactDispatch"/>. Pairs are kept sorted by the colliders' creation ids.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld2D _physics;
    private readonly BroadPhaseQueryCallback _onProxy;
    private readonly ContactDispatch _dispatch = new();
    private readonly Stack<Collision2D> _spare = new();
    private readonly List<Collision2D> _ended = new();
    private List<ContactPair> _now = new();
    private List<ContactPair> _before = new();
    private Collider2D? _probe;
    private int _stamp;

    public ContactTracker(PhysicsWorld2D physics)
    {
        _physics = physics;
        _onProxy = OnTriggerCandidate;
    }

    public void Update(AetherWorld solver)
    {
        _now.Clear();
        GatherSolid(solver);
        GatherTriggers();
        var pairs = CollectionsMarshal.AsSpan(_now);
        SpanSort.Sort(pairs, new PairOrder());
        Dedupe();
        Compare();
        (_before, _now) = (_now, _before);
        _dispatch.Run(_before);
        // The views of ended contacts were handed to their exit calls; now they can be reused.
        foreach (var view in _ended) _spare.Push(view);
        _ended.Clear();
    }

    private void GatherSolid(AetherWorld solver)
    {
        var head = solver.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b) continue;
            if (!a.Live || !b.Live) continue;
            Add(a, b, false, c);
        }
    }

    private void GatherTriggers()
    {
        foreach (var t in _physics.Colliders)
        {
            if (!t.IsTrigger || !t.Live || t.FixtureCount == 0) continue;
            t.SolverShape().GetBounds(out var min, out var max);
            var box = new AABB(ToAether(min), ToAether(max));
            _probe = t;
            _stamp = _physics.NextStamp();
            t.Stamp = _stamp;
            _physics.BroadPhase.Query(_onProxy, ref box);
        }
        _probe = null;
    }

    private bool OnTriggerCandidate(int proxyId)
    {
        var probe = _probe!;
        var other = _physics.ColliderOfProxy(proxyId);
        if (other is null || other.Stamp == _stamp) return true;
        other.Stamp = _stamp;
        // Two triggers: the older one's own probe reports the pair.
        if (other.IsTrigger && other.Id < probe.Id) return true;
        if (!other.Live || (probe.Body is not null && probe.Body == other.Body)) return true;
        if (!_physics.LayersCollide(probe.Layer, other.Layer)) return true;
        if (ShapeMath.Overlaps(probe.SolverShape(), other.SolverShape())) Add(probe, other, true, null);
        return true;
    }

    private void Add(Collider2D x, Collider2D y, bool trigger, Contact? contact)
    {
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        _now.Add(new ContactPair { A = a, B = b, BodyA = a.Body, BodyB = b.Body, Trigger = trigger, Contact = contact });
    }

    // A capsule is several fixtures, so one pair of colliders can touch more than once.
    private void Dedupe()
    {
        int kept = 0;
        for (int i = 0; i < _now.Count; i++)
        {
            if (kept > 0 && PairOrder.Same(_now[kept - 1], _now[i])) continue;
            _now[kept++] = _now[i];
        }
        _now.RemoveRange(kept, _now.Count - kept);
    }

    private void Compare()
    {
        int i = 0, j = 0;
        var order = new PairOrder();
        while (i < _before.Count || j < _now.Count)
        {
            int cmp = i == _before.Count ? 1 : j == _now.Count ? -1 : order.Compare(_before[i], _now[j]);
            if (cmp < 0)
            {
                var gone = _before[i++];
                if (gone.Announced) _dispatch.Add(gone, ContactPhase.Exit, -1);
                if (gone.ForA is not null) _ended.Add(gone.ForA);
                if (gone.ForB is not null) _ended.Add(gone.ForB);
                continue;
            }
            var pair = _now[j];
            var phase = ContactPhase.Enter;
            if (cmp == 0)
            {
                var was = _before[i++];
                pair.ForA = was.ForA;
                pair.ForB = was.ForB;
                pair.Announced = was.Announced;
                if (was.Announced) phase = ContactPhase.Stay;
            }
            if (!pair.Trigger) Describe(ref pair);
            _now[j] = pair;
            _dispatch.Add(pair, phase, j++);
        }
    }

    // Fills the two views of a solid contact while the solver's contact is still current.
    private void Describe(ref ContactPair pair)
    {
        pair.ForA ??= View(pair.A, pair.B);
        pair.ForB ??= View(pair.B, pair.A);
        var contact = pair.Contact!;
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        // The solver's normal points from its fixture A to its fixture B.
        var n = ToNumerics(normal);
        if (contact.FixtureA.Tag != pair.A) n = -n;
        var point = ToNumerics(points[0]);
        var va = pair.BodyA?.Velocity ?? System.Numerics.Vector2.Zero;
        var vb = pair.BodyB?.Velocity ?? System.Numerics.Vector2.Zero;
        pair.ForA.Point = point;
        pair.ForA.Normal = -n;
        pair.ForA.RelativeVelocity = vb - va;
        pair.ForB.Point = point;
        pair.ForB.Normal = n;
        pair.ForB.RelativeVelocity = va - vb;
    }

    private Collision2D View(Collider2D self, Collider2D other)
    {
        if (!_spare.TryPop(out var view)) return new Collision2D(self, other);
        view.Reset(self, other);
        return view;
    }
}
