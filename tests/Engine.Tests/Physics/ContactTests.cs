/*
 * Runs small scenes for a set time and checks the contact calls, positions and queries that come
 * out. A typical test makes a TestWorld, places bodies, attaches a ContactLog, steps the world and
 * compares the log's Story with the expected lines. Expected positions follow from size, speed and
 * time, with ranges that leave room for small solver and stepping errors. Gravity and the layer
 * matrix are static settings on Physics2D, set after the world is created.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// TransformWithoutBody and TriggerMovedByTransform move an object that has no Rigidbody2D; the
    /// other three need one.
    /// </summary>
    public enum Drive { KinematicMovePosition, KinematicVelocity, TransformWithoutBody, DynamicVelocity, TriggerMovedByTransform }

    /// <summary>Moves its object to the right at 4 units per second in the way it was told.</summary>
    private sealed class Mover : Component
    {
        /// <summary>
        /// Read when Start runs, so it must be set before the world is first stepped.
        /// </summary>
        public Drive Mode;
        private Rigidbody2D? _rb;

        protected override void Start()
        {
            _rb = GetComponent<Rigidbody2D>();
            if (Mode is Drive.KinematicVelocity or Drive.DynamicVelocity) _rb!.Velocity = new Vector2(4, 0);
        }

        protected override void FixedUpdate()
        {
            // Asks from the body's present position each physics step, so the steps add up to 4
            // units per second.
            if (Mode == Drive.KinematicMovePosition) _rb!.MovePosition(_rb!.Position + new Vector2(4, 0) * Time.DeltaTime);
        }

        protected override void Update()
        {
            if (Mode is Drive.TransformWithoutBody or Drive.TriggerMovedByTransform) transform.Translate(new Vector3(4, 0, 0) * Time.DeltaTime);
        }
    }

    [Fact]
    public void A_falling_body_lands_on_the_floor_and_reports_the_contact_once_then_every_step()
    {
        using var t = new TestWorld();
        Physics2D.Gravity = new Vector2(0, -9.81f);
        // The floor's top is at y -0.5, so a ball of radius 0.5 rests at y 0. The fall of 2 units
        // takes about 0.64 seconds, which leaves well over a second of contact.
        Bodies.Wall("Floor", new Vector2(0, -1), new Vector2(10, 1));
        var ball = Bodies.Ball("Ball", new Vector2(0, 2));
        var log = ball.gameObject.AddComponent<ContactLog>();

        t.World.StepSeconds(2);

        Assert.InRange(ball.transform.Position.Y, -0.02f, 0.02f);
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor"], log.Story());
        // Story squeezes the stays to one, so the raw count shows that they kept coming.
        Assert.True(log.Calls.Count > 20);
    }

    [Fact]
    public void A_resting_capsule_touches_its_floor_so_a_thin_box_test_at_its_feet_finds_the_floor()
    {
        using var t = new TestWorld();
        Physics2D.Gravity = new Vector2(0, -9.81f);
        Bodies.Wall("Floor", new Vector2(0, -0.5f), new Vector2(20, 1));
        var go = new GameObject("Runner") { Layer = 8 };
        go.transform.Position = new Vector3(0, 0.4f, 0);
        go.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeRotation;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.7f, 1.4f);
        // Lifts the capsule by half its height, which puts its feet at the object's origin, 0.4
        // above the floor at the start.
        capsule.Offset = new Vector2(0, 0.7f);

        t.World.StepSeconds(1);

        // The solver's skin would leave the capsule floating a few thousandths above the floor.
        var b = capsule.Bounds;
        Assert.InRange(b.Min.Y, -0.008f, 0.001f);
        // The box reaches just 0.005 below the feet, so a larger gap would miss the floor. Mask 1
        // is layer 0, where the floor is, and leaves out the runner itself on layer 8.
        Assert.NotNull(Physics2D.OverlapBox(new Vector2(b.Center.X, b.Min.Y + 0.01f), new Vector2(0.56f, 0.03f), 0f, 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_layer_matrix_decides_whether_two_layers_meet(bool collide)
    {
        using var t = new TestWorld();
        LayerMask.SetLayerName(8, "Ball");
        LayerMask.SetLayerName(9, "Ground");
        Physics2D.Gravity = new Vector2(0, -9.81f);
        // The names above have to be set first, since NameToLayer looks them up.
        Physics2D.SetLayerCollision(LayerMask.NameToLayer("Ball"), LayerMask.NameToLayer("Ground"), collide);
        Bodies.Wall("Floor", new Vector2(0, -1), new Vector2(10, 1), layer: 9);
        var ball = Bodies.Ball("Ball", new Vector2(0, 2), layer: 8);
        var log = ball.gameObject.AddComponent<ContactLog>();

        // Long enough to tell the cases apart: a free fall covers about 11 units, far past -3,
        // while a ball that lands is at rest.
        t.World.StepSeconds(1.5);

        if (collide) Assert.InRange(ball.transform.Position.Y, -0.02f, 0.02f);
        else Assert.True(ball.transform.Position.Y < -3);
        Assert.Equal(collide, log.Calls.Count > 0);
    }

    [Theory]
    [InlineData(Drive.KinematicMovePosition)]
    [InlineData(Drive.KinematicVelocity)]
    [InlineData(Drive.TransformWithoutBody)]
    [InlineData(Drive.DynamicVelocity)]
    [InlineData(Drive.TriggerMovedByTransform)]
    public void Anything_moving_through_a_static_trigger_enters_stays_and_leaves_it(Drive mode)
    {
        using var t = new TestWorld();
        var zone = Bodies.Circle("Zone", Vector2.Zero, 1f, trigger: true, tag: "Zone");
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        // The mover's radius is 0.25, so the overlap lasts from x -1.25 to 1.25; 2 seconds at 4
        // units per second carry it from -3 to 5. Only TriggerMovedByTransform makes the mover a
        // trigger as well.
        var mover = Bodies.Circle("Mover", new Vector2(-3, 0), 0.25f, trigger: mode == Drive.TriggerMovedByTransform, tag: "Player");
        if (mode is not (Drive.TransformWithoutBody or Drive.TriggerMovedByTransform))
            mover.gameObject.AddComponent<Rigidbody2D>().BodyType = mode == Drive.DynamicVelocity ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
        mover.gameObject.AddComponent<Mover>().Mode = mode;
        var moverLog = mover.gameObject.AddComponent<ContactLog>();
        string? tagSeen = null;
        zoneLog.OnEnter = other => tagSeen = other.Tag;

        t.World.StepSeconds(2);

        Assert.True(mover.transform.Position.X > 2);
        Assert.Equal(["TriggerEnter:Mover", "TriggerStay:Mover", "TriggerExit:Mover"], zoneLog.Story());
        Assert.Equal(["TriggerEnter:Zone", "TriggerStay:Zone", "TriggerExit:Zone"], moverLog.Story());
        Assert.Equal("Player", tagSeen);
    }

    [Fact]
    public void A_trigger_call_that_destroys_the_other_object_is_safe_and_ends_the_overlap()
    {
        using var t = new TestWorld();
        var zone = Bodies.Circle("Zone", Vector2.Zero, 1f, trigger: true);
        var second = Bodies.Circle("Second", new Vector2(0, 0.5f), 1f, trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var secondLog = second.gameObject.AddComponent<ContactLog>();
        // The name is checked because Second enters this zone too and has to survive.
        zoneLog.OnEnter = other => { if (other.Name == "Coin") EngineObject.Destroy(other.gameObject); };
        var coin = Bodies.Circle("Coin", new Vector2(5, 0), 0.2f);
        // Lets the overlap of the two zones settle, with the coin still outside both, so the log
        // starts with Second.
        t.World.StepFrames(3);

        coin.transform.Position = Vector3.Zero;
        t.World.StepFrames(5);

        Assert.False(coin.gameObject.IsAlive());
        // Zone hears of the coin first and destroys it, so its exit follows with no stay between,
        // and Second, which the coin would also have entered, hears nothing.
        Assert.Equal(["TriggerEnter:Second", "TriggerStay:Second", "TriggerEnter:Coin", "TriggerExit:Coin", "TriggerStay:Second"], zoneLog.Story());
        Assert.DoesNotContain(secondLog.Calls, c => c.EndsWith(":Coin"));
        Assert.DoesNotContain(t.LogSink.Lines, l => l.Level >= Engine.Logging.LogLevel.Warning);
    }

    [Fact]
    public void Exits_come_first_then_enters_in_the_order_the_colliders_were_made()
    {
        using var t = new TestWorld();
        Bodies.Circle("Older", new Vector2(10, 0), 1f, trigger: true);
        Bodies.Circle("Younger", Vector2.Zero, 1f, trigger: true);
        Bodies.Circle("Youngest", new Vector2(10, 0.5f), 1f, trigger: true);
        var mover = Bodies.Circle("Mover", Vector2.Zero, 0.2f);
        var log = mover.gameObject.AddComponent<ContactLog>();
        t.World.StepFrames(3);
        // Forgets the entry into Younger so that the first three lines belong to the move.
        log.Calls.Clear();

        // This spot is within both zones at x 10, and Youngest was made last, so creation order
        // gives Older before it.
        mover.transform.Position = new Vector3(10, 0.2f, 0);
        t.World.StepFrames(2);

        Assert.Equal(["TriggerExit:Younger", "TriggerEnter:Older", "TriggerEnter:Youngest"], log.Calls.Take(3));
    }

    [Fact]
    public void A_collider_switched_to_trigger_at_run_time_lets_the_body_through()
    {
        using var t = new TestWorld();
        var wall = Bodies.Wall("Wall", new Vector2(3, 0), new Vector2(1, 4));
        var ball = Bodies.Ball("Ball", Vector2.Zero);
        var log = ball.gameObject.AddComponent<ContactLog>();
        ball.Velocity = new Vector2(4, 0);
        t.World.StepSeconds(1);
        // The wall's near face is at 2.5, which stops the ball's centre at 2; unhindered it would
        // be at 4.
        Assert.InRange(ball.transform.Position.X, 1.9f, 2.01f);

        wall.IsTrigger = true;
        // The impact used up the first velocity. From 2 the ball now covers 6 units and leaves the
        // wall behind once its centre passes 4.
        ball.Velocity = new Vector2(4, 0);
        t.World.StepSeconds(1.5);

        Assert.True(ball.transform.Position.X > 4);
        Assert.Equal(["CollisionEnter:Wall", "CollisionStay:Wall", "CollisionExit:Wall", "TriggerEnter:Wall", "TriggerStay:Wall", "TriggerExit:Wall"], log.Story());
    }

    // A wall whose height is scaled away (a door leaf folding up) is reshaped where it stands: at full
    // height it stops a body, folded it lets it through, grown again it stops it once more.
    [Fact]
    public void A_static_box_reshaped_by_its_scale_blocks_where_it_stands_now()
    {
        using var t = new TestWorld();
        var hinge = new GameObject("Hinge");
        hinge.transform.Position = new Vector3(3, 2, 0);
        var wall = Bodies.Wall("Leaf", Vector2.Zero, new Vector2(1, 4));
        // Passing false keeps the leaf's local position, so it moves to the hinge at (3, 2), and
        // the offset then centres the box at (3, 0), spanning y -2 to 2.
        wall.transform.SetParent(hinge.transform, false);
        wall.Offset = new Vector2(0, -2);
        var ball = Bodies.Ball("Ball", Vector2.Zero);
        ball.Velocity = new Vector2(4, 0);
        t.World.StepSeconds(1);
        Assert.InRange(ball.transform.Position.X, 1.9f, 2.01f);

        hinge.transform.LocalScale = new Vector3(1, 0.3f, 1);      // the leaf now reaches down to y = 0.8
        // With its top at y 0 the ball passes under the folded leaf, whose lower edge is at 2 - 4
        // × 0.3 = 0.8.
        ball.transform.Position = new Vector3(0, -0.5f, 0);
        ball.Velocity = new Vector2(4, 0);
        t.World.StepSeconds(1.5);
        Assert.True(ball.transform.Position.X > 4.5f);

        hinge.transform.LocalScale = Vector3.One;
        ball.transform.Position = new Vector3(6, 0, 0);
        ball.Velocity = new Vector2(-4, 0);
        t.World.StepSeconds(1);
        Assert.InRange(ball.transform.Position.X, 3.99f, 4.1f);
        // At y 1 the ray runs over the ball, whose top is at 0.5, and can meet only the leaf.
        Assert.True(Physics2D.Raycast(new Vector2(0, 1), Vector2.UnitX, 10f).Collider == wall);
    }

    [Fact]
    public void Switching_a_collider_off_ends_its_overlaps_and_switching_it_on_starts_them_again()
    {
        using var t = new TestWorld();
        var zone = Bodies.Circle("Zone", Vector2.Zero, 1f, trigger: true);
        var ball = Bodies.Circle("Ball", Vector2.Zero, 0.2f);
        var log = ball.gameObject.AddComponent<ContactLog>();
        t.World.StepFrames(3);

        zone.Enabled = false;
        t.World.StepFrames(3);
        // The object is still active here; setting Enabled on the next line is what starts the
        // overlap again.
        zone.gameObject.SetActive(true);
        zone.Enabled = true;
        t.World.StepFrames(3);
        zone.gameObject.SetActive(false);
        t.World.StepFrames(3);

        Assert.Equal(["TriggerEnter:Zone", "TriggerStay:Zone", "TriggerExit:Zone", "TriggerEnter:Zone", "TriggerStay:Zone", "TriggerExit:Zone"], log.Story());
    }

    [Fact]
    public void A_weapon_volume_switched_on_again_enters_what_is_inside_and_takes_a_size_set_while_it_was_off()
    {
        using var t = new TestWorld();
        var fighter = new GameObject("Fighter");
        fighter.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var weapon = new GameObject("Weapon");
        weapon.transform.SetParent(fighter.transform, false);
        weapon.transform.LocalPosition = new Vector3(1, 0, 0);
        var volume = weapon.AddComponent<CircleCollider2D>();
        volume.Radius = 0.5f;
        volume.IsTrigger = true;
        var log = weapon.AddComponent<ContactLog>();
        Bodies.Circle("Near", new Vector2(1, 0), 0.2f);
        // Its near edge is at x 1.8: outside the volume's first reach of 1.5, inside the later
        // reach of 2.
        Bodies.Circle("Far", new Vector2(2, 0), 0.2f);
        t.World.StepFrames(3);

        // The same volume again: the body inside it enters again.
        volume.Enabled = false;
        t.World.StepFrames(3);
        volume.Enabled = true;
        t.World.StepFrames(3);
        Assert.Equal(["TriggerEnter:Near", "TriggerStay:Near", "TriggerExit:Near", "TriggerEnter:Near", "TriggerStay:Near"], log.Story());

        // A larger volume: it reaches the far body and queries find it at its new edge.
        volume.Enabled = false;
        volume.Radius = 1f;
        // Switched off, the volume is not found at either size; the probe, 0.9 from its centre,
        // lies between the old radius and the new one.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(1, 0.9f), 0.01f));
        volume.Enabled = true;
        t.World.StepFrames(3);
        Assert.Same(volume, Physics2D.OverlapCircle(new Vector2(1, 0.9f), 0.01f));
        Assert.Contains("TriggerEnter:Far", log.Calls);
    }

    [Fact]
    public void Frozen_axes_and_rotation_hold_while_the_others_move()
    {
        using var t = new TestWorld();
        var ball = Bodies.Ball("Ball", Vector2.Zero);
        ball.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        ball.Velocity = new Vector2(3, 2);
        ball.AngularVelocity = 90;

        t.World.StepSeconds(1);

        // Without the constraints the ball would be near x 3 and turned by 90 degrees.
        Assert.Equal(0, ball.transform.Position.X, 3);
        Assert.InRange(ball.transform.Position.Y, 1.9f, 2.1f);
        Assert.Equal(0, ball.Rotation, 3);
    }

    [Fact]
    public void Gravity_scale_weighs_each_body_and_damping_slows_it()
    {
        using var t = new TestWorld();
        Physics2D.Gravity = new Vector2(0, -10);
        // The balls stand 5 apart so that none disturbs another's fall.
        var none = Bodies.Ball("None", new Vector2(0, 0));
        none.GravityScale = 0;
        var one = Bodies.Ball("One", new Vector2(5, 0));
        var two = Bodies.Ball("Two", new Vector2(10, 0));
        two.GravityScale = 2;
        var damped = Bodies.Ball("Damped", new Vector2(15, 0));
        damped.LinearDamping = 5;

        t.World.StepSeconds(1);

        Assert.Equal(0, none.transform.Position.Y, 3);
        float fall = -one.transform.Position.Y;
        // Half of 10 times one second squared is 5, with room for the error of stepping.
        Assert.InRange(fall, 4.5f, 5.5f);
        Assert.InRange(-two.transform.Position.Y / fall, 1.9f, 2.1f);
        Assert.True(-damped.transform.Position.Y < fall / 2);
    }

    [Theory]
    [InlineData(CollisionDetectionMode2D.Discrete, true)]
    [InlineData(CollisionDetectionMode2D.Continuous, false)]
    public void A_body_faster_than_a_thin_wall_passes_it_unless_its_collision_is_continuous(CollisionDetectionMode2D mode, bool through)
    {
        using var t = new TestWorld();
        // Ball and wall touch only from x 2.85 to 3.15. In steps of 1/60 second, for example, the
        // bullet moves 2.5 units, from 2.5 straight to 5, so a discrete check never sees the
        // contact.
        Bodies.Wall("Wall", new Vector2(3, 0), new Vector2(0.1f, 4));
        var bullet = Bodies.Ball("Bullet", Vector2.Zero, radius: 0.1f);
        bullet.CollisionDetection = mode;
        bullet.Velocity = new Vector2(150, 0);

        t.World.StepSeconds(0.1);

        Assert.Equal(through, bullet.transform.Position.X > 3);
    }

    [Fact]
    public void Impulses_change_velocity_by_impulse_over_mass()
    {
        using var t = new TestWorld();
        var ball = Bodies.Ball("Ball", Vector2.Zero);
        ball.Mass = 2;
        ball.AddImpulse(new Vector2(4, 0));
        // No step is run: the change shows at once, 4 / 2 here and 2 / 2 for the force in impulse
        // mode.
        Assert.Equal(2f, ball.Velocity.X, 3);
        ball.AddForce(new Vector2(0, 2), ForceMode2D.Impulse);
        Assert.Equal(1f, ball.Velocity.Y, 3);
    }

    [Fact]
    public void Each_scene_keeps_the_gravity_its_builder_set_and_others_get_none()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register("Run", _ => Physics2D.Gravity = new Vector2(0, -20));
        // Sets no gravity, so after Run the value must fall back to zero and not stay at -20.
        t.World.Scenes.Register("Arena", _ => new GameObject("floor"));

        t.World.Scenes.Load("Run");
        Assert.Equal(new Vector2(0, -20), Physics2D.Gravity);
        t.World.Scenes.Load("Arena");
        Assert.Equal(Vector2.Zero, Physics2D.Gravity);
    }

    [Fact]
    public void Code_moving_a_transform_teleports_its_body_and_the_body_carries_on_from_there()
    {
        using var t = new TestWorld();
        var ball = Bodies.Ball("Ball", Vector2.Zero);
        ball.Velocity = new Vector2(1, 0);
        t.World.StepSeconds(0.5);

        // Only the position is replaced: the old velocity of 1 carries the ball to x 11, and z,
        // which the 2D body does not track, has to stay 3.
        ball.transform.Position = new Vector3(10, 10, 3);
        t.World.StepSeconds(1);

        Assert.InRange(ball.Position.X, 10.9f, 11.1f);
        Assert.Equal(10, ball.Position.Y, 3);
        Assert.Equal(3, ball.transform.Position.Z);
    }

    [Fact]
    public void Copies_of_a_template_get_their_own_bodies_and_shapes_where_they_are_placed()
    {
        using var t = new TestWorld();
        t.World.Resources.RegisterTemplate("Prefabs/Crate", root =>
        {
            root.AddComponent<BoxCollider2D>().Size = new Vector2(2, 1);
            var rb = root.AddComponent<Rigidbody2D>();
            rb.BodyType = RigidbodyType2D.Kinematic;
            rb.Velocity = new Vector2(1, 0);
        });
        var template = t.World.Resources.Load("Prefabs/Crate")!;
        // The template itself must own no shape in the world; its box would otherwise be found at
        // the origin.
        Assert.Null(Physics2D.OverlapCircle(Vector2.Zero, 5));

        var a = EngineObject.Instantiate(template, new Vector3(-5, 0, 0), Quaternion.Identity);
        var b = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        t.World.StepSeconds(1);

        Assert.InRange(a.transform.Position.X, -4.1f, -3.9f);
        Assert.InRange(b.transform.Position.X, 5.9f, 6.1f);
        // The box is 2 wide and now centred at -4, so its right edge is at -3. Where it was placed
        // the edge was at -4, so a shape left behind would be missed.
        Assert.Same(a.GetComponent<BoxCollider2D>(), Physics2D.OverlapCircle(new Vector2(-3.2f, 0), 0.1f));
        Assert.Same(b.GetComponent<BoxCollider2D>(), Physics2D.OverlapCircle(new Vector2(6.8f, 0), 0.1f));
        EngineObject.Destroy(a);
        t.World.Step();
        Assert.Null(Physics2D.OverlapCircle(new Vector2(-3.2f, 0), 0.1f));
    }
}
