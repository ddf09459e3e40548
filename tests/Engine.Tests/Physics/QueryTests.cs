/*
 * Checks the overlap, ray, line, circle-cast and fan queries of the 2D physics against small
 * scenes whose answers can be worked out by hand. Each test opens a TestWorld, places named
 * colliders, calls a query and compares names, distances or points; the world is disposed when the
 * test ends. Positions are chosen so that one rule at a time decides the result: distance,
 * creation order, layer mask, reach or shape. Colliders are often made out of distance order, so a
 * query that merely returned them as created would fail.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Reads Name from each element in the order given, so comparing the array checks order as well
    /// as membership. A null element would throw here.
    /// </summary>
    private static string[] Names(IEnumerable<Collider2D> colliders) => colliders.Select(c => c.Name).ToArray();

    /// <summary>
    /// Centre distances from the origin are Near 1, both ties 1.5, Trigger 2 and Far 3. OtherLayer
    /// is closest at 0.5 but the mask drops it, and OutOfReach starts at 8.5, past the radius of 4.
    /// </summary>
    [Fact]
    public void Overlap_results_come_nearest_centre_first_then_oldest_first_and_honour_masks_and_triggers()
    {
        using var t = new TestWorld();
        Bodies.Circle("Far", new Vector2(3, 0), 0.5f);
        Bodies.Circle("TieMadeFirst", new Vector2(0, 1.5f), 0.5f);
        Bodies.Circle("Near", new Vector2(-1, 0), 0.5f);
        Bodies.Circle("TieMadeSecond", new Vector2(0, -1.5f), 0.5f);
        Bodies.Circle("OtherLayer", new Vector2(0.5f, 0), 0.5f, layer: 9);
        Bodies.Circle("Trigger", new Vector2(2, 0), 0.5f, trigger: true);
        Bodies.Circle("OutOfReach", new Vector2(9, 0), 0.5f);
        // Sets all bits but bit 9, so layer 9 is the only one left out.
        int mask = ~(1 << 9);

        Assert.Equal(["Near", "TieMadeFirst", "TieMadeSecond", "Trigger", "Far"], Names(Physics2D.OverlapCircleAll(Vector2.Zero, 4, mask)));
        // Without a mask layer 9 takes part again, so the collider at 0.5 beats Near at 1.
        Assert.Equal("OtherLayer", Physics2D.OverlapCircle(Vector2.Zero, 4)!.Name);
        // The list starts with a stale null entry. The query has to clear it before filling the
        // list, or the count and names below would not match.
        var list = new List<Collider2D> { null! };
        Physics2D.QueriesHitTriggers = false;
        // Four remain of the five masked results once triggers are switched off.
        Assert.Equal(4, Physics2D.OverlapCircle(Vector2.Zero, 4, list, mask));
        Assert.Equal(["Near", "TieMadeFirst", "TieMadeSecond", "Far"], Names(list));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(20, 0), 1));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("capsule")]
    public void Box_and_capsule_overlaps_order_their_results_as_circles_do(string shape)
    {
        using var t = new TestWorld();
        Bodies.Circle("Far", new Vector2(2.5f, 0), 0.5f);
        Bodies.Circle("TieMadeFirst", new Vector2(0, 1), 0.3f);
        Bodies.Circle("Near", new Vector2(-0.5f, 0), 0.3f);
        Bodies.Circle("TieMadeSecond", new Vector2(0, -1), 0.3f);
        Bodies.Circle("OutOfReach", new Vector2(9, 0), 0.5f);
        // The half extents are 3 and 1.5. As a horizontal capsule this has end circles of radius
        // 1.5 centred at x = -1.5 and 1.5, so Far at 2.5 is inside both shapes and one expected
        // list serves both.
        var size = new Vector2(6, 3);

        var found = shape == "box"
            ? Physics2D.OverlapBoxAll(Vector2.Zero, size, 0)
            : Physics2D.OverlapCapsuleAll(Vector2.Zero, size, CapsuleDirection2D.Horizontal, 0);

        Assert.Equal(["Near", "TieMadeFirst", "TieMadeSecond", "Far"], Names(found));
    }

    /// <summary>
    /// The box reaches 1.5 along its length but only 0.1 to each side. The dot lies 1.41 out on the
    /// diagonal, so it is met only when the box is turned by 45, which also shows that the angle is
    /// in degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, true)]
    public void A_turned_box_reaches_what_it_points_at(float angle, bool hits)
    {
        using var t = new TestWorld();
        Bodies.Circle("Corner", new Vector2(1, 1), 0.1f);
        Assert.Equal(hits, Physics2D.OverlapBox(Vector2.Zero, new Vector2(3, 0.2f), angle) is not null);
    }

    /// <summary>
    /// A 6 by 2 horizontal capsule has radius 1 and end centres at x = -2 and 2. The dot at (2.8,
    /// 0.95) is about 1.24 from the right end centre, more than 1 plus its own radius of 0.1,
    /// although a 6 by 2 box would contain it.
    /// </summary>
    [Theory]
    [InlineData(2.8f, 0f, true)]     // inside the round end
    [InlineData(2.8f, 0.95f, false)] // beyond the rounded corner a box would have
    [InlineData(0f, 0.95f, true)]    // along the flat side
    [InlineData(0f, 1.2f, false)]
    public void A_capsule_query_has_round_ends(float x, float y, bool hits)
    {
        using var t = new TestWorld();
        Bodies.Circle("Dot", new Vector2(x, y), 0.1f);
        Assert.Equal(hits, Physics2D.OverlapCapsule(Vector2.Zero, new Vector2(6, 2), CapsuleDirection2D.Horizontal, 0) is not null);
    }

    [Fact]
    public void Rays_report_hits_nearest_first_within_their_length_and_mask()
    {
        using var t = new TestWorld();
        // Walls one unit wide put their near faces at 7.5, 1.5 and 4.5, and they are made out of
        // that order so that the sort shows.
        Bodies.Wall("C", new Vector2(8, 0), Vector2.One);
        Bodies.Wall("A", new Vector2(2, 0), Vector2.One, layer: 8);
        Bodies.Wall("B", new Vector2(5, 0), Vector2.One);

        // The direction has length 3, yet the distances come out in world units: direction length
        // neither scales them nor limits the ray.
        var all = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX * 3);
        Assert.Equal(["A", "B", "C"], Names(all.Select(h => h.Collider!)));
        Assert.Equal([1.5f, 4.5f, 7.5f], all.Select(h => MathF.Round(h.Distance, 4)));
        var first = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Equal(new Vector2(1.5f, 0), first.Point);
        Assert.Equal(new Vector2(-1, 0), first.Normal);
        Assert.Equal("B", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100, ~(1 << 8)).Collider!.Name);
        // The nearest face is at 1.5, so a ray of 1.4 stops short, and a hit without a collider
        // converts to false.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1.4f));
        var list = new List<RaycastHit2D>();
        // A length of 5 takes in the faces at 1.5 and 4.5 but not the one at 7.5.
        Assert.Equal(2, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, list, 5));

        // This ray starts at the centre of A. The collider around the start is reported at
        // distance 0 rather than passed over.
        var inside = Physics2D.Raycast(new Vector2(2, 0), Vector2.UnitX);
        Assert.Equal("A", inside.Collider!.Name);
        Assert.Equal(0, inside.Distance);
    }

    [Fact]
    public void A_line_is_blocked_only_by_what_lies_between_its_ends()
    {
        using var t = new TestWorld();
        // The wall fills y from 2.5 to 3.5, so a line ending at y = 2 stays clear of it and one
        // ending at y = 6 crosses it.
        Bodies.Wall("Wall", new Vector2(0, 3), new Vector2(4, 1));
        Assert.False(Physics2D.Linecast(Vector2.Zero, new Vector2(0, 2)));
        Assert.Equal("Wall", Physics2D.Linecast(Vector2.Zero, new Vector2(1, 6)).Collider!.Name);
        // The line both enters and leaves the wall, but a collider gives one hit.
        Assert.Single(Physics2D.LinecastAll(new Vector2(-1, 0), new Vector2(1, 6)));

        Bodies.Wall("Nearer", new Vector2(0, 1.5f), new Vector2(4, 0.5f));
        // Beyond begins at y = 8.5, past the line's end at 6, so only the two walls between the
        // ends are listed.
        Bodies.Wall("Beyond", new Vector2(0, 9), new Vector2(4, 1));
        Assert.Equal(["Nearer", "Wall"], Names(Physics2D.LinecastAll(Vector2.Zero, new Vector2(0, 6)).Select(h => h.Collider!)));
    }

    [Fact]
    public void A_circle_cast_stops_where_the_circle_first_touches()
    {
        using var t = new TestWorld();
        Bodies.Wall("Face", new Vector2(5, 0), Vector2.One);
        Bodies.Wall("Corner", new Vector2(5, -10.8f), Vector2.One);

        // Distance is how far the circle's centre travels: the face is at x = 4.5 and the radius
        // 0.5, so it stops at 4. Centroid is that centre, while Point is the contact on the wall.
        var face = Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX);
        Assert.Equal(4f, face.Distance, 4);
        Assert.Equal(new Vector2(4, 0), face.Centroid);
        Assert.Equal(new Vector2(4.5f, 0), face.Point);
        Assert.Equal(new Vector2(-1, 0), face.Normal);

        // The ray passes under the corner; the circle catches the corner at 4.1.
        Assert.False(Physics2D.Raycast(new Vector2(0, -10), Vector2.UnitX, 10));
        // The wall's corner is at (4.5, -10.3), 0.3 off the path. The circle touches it when its
        // centre is sqrt(0.5² - 0.3²) = 0.4 short of it, and 4.5 - 0.4 = 4.1.
        var corner = Physics2D.CircleCast(new Vector2(0, -10), 0.5f, Vector2.UnitX, 10);
        Assert.Equal("Corner", corner.Collider!.Name);
        Assert.Equal(4.1f, corner.Distance, 3);

        var both = Physics2D.CircleCastAll(new Vector2(5, 5), 0.6f, -Vector2.UnitY, 20);
        Assert.Equal(["Face", "Corner"], Names(both.Select(h => h.Collider!)));
        // At x = 4.2 the circle already reaches 4.7, past the face at 4.5, so the cast begins in
        // contact and reports 0.
        Assert.Equal(0, Physics2D.CircleCast(new Vector2(4.2f, 0), 0.5f, Vector2.UnitY).Distance);
    }

    [Fact]
    public void A_capsule_collider_counts_once_and_bounds_follow_scale_and_offset()
    {
        using var t = new TestWorld();
        var go = new GameObject("Capsule");
        go.transform.Position = new Vector3(10, 0, 0);
        go.transform.LocalScale = new Vector3(2, 2, 1);
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(1, 3);
        // Scale applies to the offset as well as the size: the centre moves 0.5 * 2 to x = 11 and
        // the size becomes 2 by 6, which gives the bounds below.
        capsule.Offset = new Vector2(0.5f, 0);

        Assert.Equal(new Bounds2D(new Vector2(10, -3), new Vector2(12, 3)), capsule.Bounds);
        // However the capsule is built up inside, a query must list its collider once.
        Assert.Single(Physics2D.OverlapCircleAll(new Vector2(11, 0), 5));
        Assert.Single(Physics2D.RaycastAll(new Vector2(11, -10), Vector2.UnitY));
        Assert.True(capsule.OverlapPoint(new Vector2(11, 2.9f)));
        // This point is within the bounds but outside the round end, whose centre is (11, 2) and
        // radius 1: it lies about 1.27 away.
        Assert.False(capsule.OverlapPoint(new Vector2(10.1f, 2.9f)));
    }

    [Fact]
    public void Queries_see_colliders_where_code_just_moved_them()
    {
        using var t = new TestWorld();
        var wall = Bodies.Wall("Wall", Vector2.Zero, Vector2.One);
        // Stepping first lets the world take in the wall at its old place, so the queries below
        // would fail if they answered from that state.
        t.World.StepFrames(2);

        wall.transform.Position = new Vector3(10, 0, 0);

        Assert.Null(Physics2D.OverlapCircle(Vector2.Zero, 0.2f));
        Assert.Same(wall, Physics2D.OverlapCircle(new Vector2(10, 0), 0.2f));
        wall.transform.LocalScale = new Vector3(4, 1, 1);
        // The wall ended at x = 10.5 before the scaling and ends at 12 after it, so only the new
        // scale lets this circle touch it. No step runs in between.
        Assert.Same(wall, Physics2D.OverlapCircle(new Vector2(11.8f, 0), 0.1f));
    }

    // A fan of lines meets what the same lines would meet one by one: turned boxes, circles and a
    // capsule, another layer left out; from inside a collider every line stops at once.
    [Fact]
    public void A_fan_of_lines_meets_what_each_line_meets_alone()
    {
        using var t = new TestWorld();
        Bodies.Wall("A", new Vector2(3, 1), new Vector2(1, 4)).transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        Bodies.Wall("B", new Vector2(-4, -2), new Vector2(3, 0.5f));
        Bodies.Circle("C", new Vector2(0, 5), 1f);
        Bodies.Circle("Far layer", new Vector2(0, -3), 1f, layer: 3);
        var go = new GameObject("D");
        go.transform.Position = new Vector3(-3, 3, 0);
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.8f, 3f);
        var world = PhysicsWorld2D.For(t.World);
        int mask = ~(1 << 3);
        // The ends lie half a degree apart on a circle of radius 9. LinecastFan writes its answers
        // into this array, replacing the end of a blocked line with the point where it stops.
        var ends = new Vector2[720];
        for (int i = 0; i < ends.Length; i++) ends[i] = new Vector2(MathF.Cos(i * MathF.Tau / 720), MathF.Sin(i * MathF.Tau / 720)) * 9f;
        // ToArray must run the single casts now. Left lazy, they would run after the fan had
        // overwritten the ends and would compare it with itself.
        var alone = ends.Select(e => world.Linecast(Vector2.Zero, e, mask)).ToArray();

        int hits = world.LinecastFan(Vector2.Zero, ends, mask);

        Assert.Equal(alone.Count(h => h), hits);
        // Guards the comparison against a scene where nearly no lines, or nearly all, are blocked.
        Assert.InRange(hits, 100, 600);
        for (int i = 0; i < ends.Length; i++)
            if (alone[i]) Assert.True(Vector2.Distance(alone[i].Point, ends[i]) < 1e-4f, $"line {i}: {ends[i]}, not {alone[i].Point}");
        // Both lines start at the centre of circle C, so both count as hits and their ends are
        // pulled back to the start.
        var inside = new Vector2[] { new(5, 5), new(-5, 0) };
        Assert.Equal(2, world.LinecastFan(new Vector2(0, 5), inside, mask));
        Assert.All(inside, p => Assert.Equal(new Vector2(0, 5), p));
    }
}
