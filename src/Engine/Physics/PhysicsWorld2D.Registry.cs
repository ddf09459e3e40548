using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using static Engine.Physics.AetherShapes;

namespace Engine.Physics;

// Joining and leaving: bodies, colliders, their fixtures and the static bodies of free colliders.
public sealed partial class PhysicsWorld2D
{
    internal void AddCollider(Collider2D c)
    {
        if (c.Physics is not null) return;
        c.Physics = this;
        c.Index = Colliders.Count;
        Colliders.Add(c);
        Attach(c);
    }

    internal void RemoveCollider(Collider2D c)
    {
        if (c.Physics != this) return;
        Detach(c, keep: true);
        int last = Colliders.Count - 1;
        var moved = Colliders[last];
        Colliders[c.Index] = moved;
        moved.Index = c.Index;
        Colliders.RemoveAt(last);
        c.Index = -1;
        c.Physics = null;
    }

    internal void AddBody(Rigidbody2D rb)
    {
        if (rb.Physics is not null) return;
        rb.Physics = this;
        Bodies.Add(rb);
        var pose = Pose2D.Of(rb.transform);
        var body = _solver.CreateBody(ToAether(pose.Position), pose.Angle, Rigidbody2D.ToSolver(rb.BodyType));
        rb.Configure(body);
        rb.ApplyMass();
        // Colliders already on the object or below it move over to the new body.
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider2D>(true))
            if (c.Physics == this && FindBody(c) != c.Body) Reattach(c);
    }

    internal void RemoveBody(Rigidbody2D rb)
    {
        if (rb.Physics != this) return;
        var attached = rb.Attached.ToArray();
        foreach (var c in attached) Detach(c);
        rb.Physics = null;
        Bodies.Remove(rb);
        _solver.Remove(rb.Solver!);
        rb.Solver = null;
        foreach (var c in attached) Attach(c);
    }

    /// <summary>Makes a collider's fixtures again (size, offset, trigger or layer changed).</summary>
    internal void Rebuild(Collider2D c)
    {
        if (c.Physics != this) return;
        RemoveFixtures(c);
        Build(c);
    }

    /// <summary>Follows a collider's transform: moves its static body, and rebuilds when its shape changed relative to its body.</summary>
    internal void SyncCollider(Collider2D c)
    {
        var t = c.transform;
        var m = t.WorldMatrix;
        int layer = c.gameObject.Layer;
        if (m == c.LastMatrix && layer == c.Layer) return;
        c.LastMatrix = m;
        var anchor = Pose2D.Of(c.Body?.transform ?? t);
        if (c.Host is not null) MoveHost(c.Host, anchor);
        var local = c.WorldShape(m).InverseTransformed(anchor);
        if (layer != c.Layer) Rebuild(c);
        else if (!local.RoughlyEquals(c.Local) && !Reshape(c, local)) Rebuild(c);
    }

    // A static box that only changed its corners (a door leaf folding away) keeps its fixture: the
    // corners are written into it, so a shape animated every frame makes no new fixtures.
    private static bool Reshape(Collider2D c, in ShapePart local)
    {
        if (c.Host is not { } host || c.FixtureCount != 1 || !local.IsPolygon || !c.Local.IsPolygon) return false;
        if (c.Fixtures[0]?.Shape is not PolygonShape polygon || polygon.Vertices.Count != 4) return false;
        if (polygon.Normals is not { Count: 4 } normals) return false;
        var part = ShapePart.Polygon(local.V[0], local.V[1], local.V[2], local.V[3]);
        var corners = polygon.Vertices;
        // Written in place (the shape's own setter copies the lists); a static body needs no mass.
        for (int i = 0; i < 4; i++)
        {
            var edge = part.V[(i + 1) % 4] - part.V[i];
            corners[i] = ToAether(part.V[i]);
            normals[i] = ToAether(edge.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(edge.Y, -edge.X)) : Vector2.UnitY);
        }
        c.Local = local;
        c.ShapeRebuilt();
        host.SetTransform(host.Position, host.Rotation);
        return true;
    }

    private void Reattach(Collider2D c)
    {
        Detach(c);
        Attach(c);
    }

    private void Attach(Collider2D c)
    {
        c.Body = FindBody(c);
        if (c.Body is null)
        {
            var pose = Pose2D.Of(c.transform);
            c.Host = _solver.CreateBody(ToAether(pose.Position), pose.Angle, BodyType.Static);
            c.Host.Tag = c;
            // Walls take part in sweeps only against bodies that ask for continuous collision.
            c.Host.IgnoreCCD = true;
        }
        else
        {
            c.Body.Attached.Add(c);
        }
        Build(c);
    }

    private void Detach(Collider2D c, bool keep = false)
    {
        RemoveFixtures(c, keep);
        if (c.Host is not null)
        {
            _solver.Remove(c.Host);
            c.Host = null;
        }
        if (c.Body is not null)
        {
            c.Body.Attached.Remove(c);
            c.Body.ApplyMass();
            c.Body = null;
        }
    }

    private void Build(Collider2D c)
    {
        var t = c.transform;
        var m = t.WorldMatrix;
        c.LastMatrix = m;
        int layer = c.gameObject.Layer & 31;
        var anchor = Pose2D.Of(c.Body?.transform ?? t);
        if (c.Host is not null) MoveHost(c.Host, anchor);
        var local = c.WorldShape(m).InverseTransformed(anchor);
        if (!PutBack(c, local, layer))
        {
            c.Local = local;
            c.FixtureCount = AddFixtures(c.SolverBody!, c.Local, c, c.Fixtures);
        }
        c.Layer = layer;
        c.ShapeRebuilt();
        c.Body?.ApplyMass();
    }

    // A collider switched on again with the shape, layer and trigger flag it had when it went off
    // gets its own fixtures back (a weapon's volume switched on for every swing makes nothing new);
    // otherwise the kept ones are dropped and new ones made. Its contacts start afresh either way.
    private bool PutBack(Collider2D c, in ShapePart local, int layer)
    {
        int kept = c.KeptIn == this ? c.KeptCount : 0;
        c.KeptCount = 0;
        c.KeptIn = null;
        if (kept > 0 && layer == c.Layer && c.Fixtures[0]!.IsSensor == c.IsTrigger && local.RoughlyEquals(c.Local))
        {
            var body = c.SolverBody!;
            for (int i = 0; i < kept; i++) body.Add(c.Fixtures[i]!);
            c.FixtureCount = kept;
            return true;
        }
        Array.Clear(c.Fixtures);
        return false;
    }

    private void RemoveFixtures(Collider2D c, bool keep = false)
    {
        var body = c.SolverBody;
        keep &= body is not null;
        for (int i = 0; i < c.FixtureCount; i++)
        {
            if (body is not null) body.Remove(c.Fixtures[i]!);
            if (!keep) c.Fixtures[i] = null;
        }
        c.KeptCount = keep ? c.FixtureCount : 0;
        c.KeptIn = keep ? this : null;
        c.FixtureCount = 0;
    }

    private static void MoveHost(Body host, in Pose2D pose)
    {
        var at = ToAether(pose.Position);
        if (host.Position != at || host.Rotation != pose.Angle) host.SetTransform(at, pose.Angle);
    }

    // The nearest rigid body on the collider's object or a parent that is in this world.
    private Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.transform; t is not null; t = t.Parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb.Physics == this) return rb;
        }
        return null;
    }
}
