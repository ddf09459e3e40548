/*
 * Assembles a small top-down level entirely from code: Build sets the world up, then calls one
 * helper per kind of object. The helpers draw through Shape, which returns the renderer so that
 * the caller can add outline, collider, light or body to the same object. After building,
 * TestLevelPlayer and TestLevelMover do the moving by driving the Rigidbody2D found on their own
 * object. Positions are world units typed in by hand, so the walls, the floor grid and the camera
 * limits have to be changed together.
 */
using System.Numerics;
using Engine.Camera2D;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.WorldSpace;

namespace Desktop;

/// <summary>
/// A dark night level opened by the hidden --level-test option, to look at the engine's world pieces
/// together: walls that cast shadows, crates and crewmates pushed about by physics, the player's
/// light and flashlight with coloured lamps in the rooms, name labels over the crewmates, an
/// off-screen arrow to a sparkling item, and the on-screen stick (or the keys) to walk with.
/// </summary>
public static class TestLevelScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "LevelTest";

    /// <summary>
    /// The two floor colours alternate tile by tile in BuildFloor and are close in brightness, so
    /// the grid shows movement without drawing the eye.
    /// </summary>
    private static readonly Color FloorA = new(0.4f, 0.47f, 0.6f);
    private static readonly Color FloorB = new(0.35f, 0.42f, 0.55f);
    private static readonly Color WallFill = new(0.7f, 0.74f, 0.95f);
    private static readonly Color WallEdge = new(0.9f, 0.93f, 1f);
    /// <summary>
    /// Outline colour shared by the crewmates, lamps and battery; walls use WallEdge and crates a
    /// brown of their own.
    /// </summary>
    private static readonly Color Ink = new(0.05f, 0.06f, 0.14f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        // The parameter only satisfies the signature used for scene registration; the objects
        // below are created without naming a scene.
        _ = scene;
        // The level is seen from above, so a downward pull would drag crates and crewmates to the
        // bottom wall. Gravity is a static setting of Physics2D, not something owned by this
        // scene's objects.
        Physics2D.Gravity = Vector2.Zero;
        // A dim, bluish light over the whole level keeps unlit corners visible while leaving room
        // for lamps and the flashlight to stand out.
        var night = new GameObject("Global Light").AddComponent<Light2D>();
        night.LightType = LightType.Global;
        night.Color = new Color(0.3f, 0.36f, 0.66f);
        night.Intensity = 0.4f;

        BuildFloor();
        BuildWalls();
        // The stick has to exist before the player, because BuildPlayer hands it to
        // TestLevelPlayer, and the player before the camera, which follows its transform.
        var hud = UiBuilder.Canvas("HUD");
        var stick = Joystick.Create(hud.transform);
        stick.RectTransform().Place(Vector2.Zero, new Vector2(260, 260), new Vector2(320, 320));
        var hint = UiBuilder.Text(hud.transform, "Hint", "Walk with the stick, WASD or the arrows", 34f, Color.White, TextAnchor.UpperLeft);
        hint.RectTransform!.Place(new Vector2(0, 1), new Vector2(40, -30), new Vector2(900, 60));

        // The start lies level with the opening in the wall at x = -6, which runs from y = -2 to
        // 2, so walking right leads straight into the middle room.
        var player = BuildPlayer(new Vector2(-8.5f, -0.5f), stick);
        BuildCamera(player.transform);
        Bot("Mira", new Vector2(-9, 4), new Color(1f, 0.32f, 0.38f));
        Bot("Tobi", new Vector2(-14, -7), new Color(1f, 0.84f, 0.2f));
        Bot("Juno", new Vector2(2, 1), new Color(0.48f, 0.95f, 0.38f));
        // Crates step 2.4 to the right and alternate between two rows: i = 0 gives (-10, -4.5), i
        // = 1 gives (-7.6, 3), i = 5 gives (2, 3).
        for (int i = 0; i < 6; i++) Crate(new Vector2(-10 + i * 2.4f, -4.5f + (i % 2) * 7.5f));
        Lamp(new Vector2(-15.5f, 8.5f), new Color(1f, 0.72f, 0.4f), 6f);
        Lamp(new Vector2(0, 4), new Color(0.45f, 0.78f, 1f), 7f);
        Lamp(new Vector2(12, -7.5f), new Color(0.6f, 1f, 0.55f), 6f);
        BuildItem(new Vector2(14, 8));
    }

    /// <summary>
    /// Works only for a component on a UI object: the cast throws InvalidCastException when the
    /// transform is a plain Transform.
    /// </summary>
    private static RectTransform RectTransform(this Component c) => (RectTransform)c.transform;

    /// <summary>
    /// With a parent, the position is relative to it, so the shape moves, turns and mirrors along
    /// with it; with null it is a world position. The order ranks shapes within one sorting layer.
    /// </summary>
    private static ShapeRenderer Shape(string name, Transform? parent, ShapeKind kind, Vector2 at, Vector2 size, Color color, string layer, int order)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.LocalPosition = new Vector3(at, 0);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        shape.SortingLayerName = layer;
        shape.SortingOrder = order;
        return shape;
    }

    private static void BuildFloor()
    {
        // Tile centres run from -17 to 17 and from -10 to 10 in steps of 2, which fills the space
        // inside the outer walls. A tile is 1.9 wide, leaving a 0.1 gap as the grid line.
        for (int x = 0; x < 18; x++)
            for (int y = 0; y < 11; y++)
            {
                var tile = Shape("Tile", null, ShapeKind.RoundedRectangle, new Vector2(-17f + x * 2f, -10f + y * 2f), new Vector2(1.9f), (x + y) % 2 == 0 ? FloorA : FloorB, "Background", 0);
                tile.CornerRadius = 0.18f;
            }
    }

    private static void BuildWalls()
    {
        // The outer walls are 1 thick and centred on x = ±18 and y = ±11, so their outside edges
        // lie at ±18.5 and ±11.5. The side walls are 21 tall and end at ±10.5, exactly where the
        // top and bottom walls begin.
        Wall(new Vector2(0, 11), new Vector2(37, 1));
        Wall(new Vector2(0, -11), new Vector2(37, 1));
        Wall(new Vector2(-18, 0), new Vector2(1, 21));
        Wall(new Vector2(18, 0), new Vector2(1, 21));
        // Rooms with openings between them.
        Wall(new Vector2(-6, 6.25f), new Vector2(1, 8.5f));
        Wall(new Vector2(-6, -6.25f), new Vector2(1, 8.5f));
        // This wall ends at y = 2.5 and the next starts at 6.5, leaving a doorway 4 units high.
        Wall(new Vector2(6, -4f), new Vector2(1, 13f));
        Wall(new Vector2(6, 8.5f), new Vector2(1, 4f));
        // The pair splits the right side in two, with a gap from x = 11.5 to 13.5.
        Wall(new Vector2(9f, -3), new Vector2(5, 1));
        Wall(new Vector2(15.5f, -3), new Vector2(4, 1));
        // Cabinets and pillars.
        Wall(new Vector2(-12, 6), new Vector2(2.4f, 1.2f));
        Wall(new Vector2(0, -7), new Vector2(3f, 1.2f));
        Pillar(new Vector2(-2.5f, 1.5f));
        Pillar(new Vector2(2.5f, -2.5f));
        Pillar(new Vector2(11f, 3f));
    }

    private static void Wall(Vector2 at, Vector2 size)
    {
        // Order -5 keeps walls behind crates (0 and 1) and crewmates (10 to 14) on the same layer.
        var wall = Shape("Wall", null, ShapeKind.RoundedRectangle, at, size, WallFill, "Characters", -5);
        wall.CornerRadius = 0.2f;
        wall.OutlineWidth = 0.14f;
        wall.OutlineColor = WallEdge;
        wall.gameObject.Tag = "Wall";
        // The collider takes the drawn size, so what blocks is what is seen. No Rigidbody2D is
        // added, so neither pushes nor steering code can move a wall.
        wall.gameObject.AddComponent<BoxCollider2D>().Size = size;
        wall.gameObject.AddComponent<ShadowCaster2D>();
    }

    private static void Pillar(Vector2 at)
    {
        var pillar = Shape("Pillar", null, ShapeKind.Circle, at, new Vector2(1.4f), WallFill, "Characters", -5);
        pillar.OutlineWidth = 0.1f;
        pillar.OutlineColor = WallEdge;
        // The radius must stay half the drawn diameter of 1.4.
        pillar.gameObject.AddComponent<CircleCollider2D>().Radius = 0.7f;
        pillar.gameObject.AddComponent<ShadowCaster2D>();
    }

    private static void Crate(Vector2 at)
    {
        var crate = Shape("Crate", null, ShapeKind.RoundedRectangle, at, new Vector2(1f), new Color(0.85f, 0.55f, 0.25f), "Characters", 0);
        crate.CornerRadius = 0.15f;
        crate.OutlineWidth = 0.08f;
        crate.OutlineColor = new Color(0.45f, 0.25f, 0.1f);
        // The band is a child of the crate and one order above it, so it turns with the crate and
        // stays on top.
        Shape("Band", crate.transform, ShapeKind.Rectangle, Vector2.Zero, new Vector2(0.9f, 0.16f), new Color(0.6f, 0.35f, 0.15f), "Characters", 1);
        var body = crate.gameObject.AddComponent<Rigidbody2D>();
        // With gravity at zero, damping is what brings a crate to rest between pushes. Rotation is
        // left free, so knocked crates spin.
        body.LinearDamping = 1.5f;
        body.AngularDamping = 2f;
        crate.gameObject.AddComponent<BoxCollider2D>().Size = new Vector2(1f);
        crate.gameObject.AddComponent<ShadowCaster2D>();
        // The mover looks up the Rigidbody2D on its own object and does nothing without one. Its
        // wait starts at zero, so the first push comes on the first fixed step.
        crate.gameObject.AddComponent<TestLevelMover>().Push = 3f;
    }

    /// <summary>
    /// Splits a crewmate in two: the root carries body, collider and name label, and the "Look"
    /// child carries the drawn parts. TestLevelPlayer mirrors only the child, so the label stays
    /// readable when the player walks left.
    /// </summary>
    private static GameObject Crewmate(string name, Vector2 at, Color colour, out Transform look)
    {
        var root = new GameObject(name);
        root.transform.Position = new Vector3(at, 0);
        var lookGo = new GameObject("Look");
        lookGo.transform.SetParent(root.transform, false);
        look = lookGo.transform;
        var darker = new Color(colour.R * 0.7f, colour.G * 0.7f, colour.B * 0.7f);
        // Orders 10 to 14 stack the parts from ground shadow to visor shine; a new part needs its
        // place in that sequence.
        Shape("Shadow", look, ShapeKind.Circle, new Vector2(0, -0.62f), new Vector2(0.9f, 0.22f), new Color(0, 0, 0.05f, 0.35f), "Characters", 10);
        var pack = Shape("Backpack", look, ShapeKind.RoundedRectangle, new Vector2(-0.36f, -0.03f), new Vector2(0.28f, 0.56f), darker, "Characters", 11);
        pack.CornerRadius = 0.11f;
        pack.OutlineWidth = 0.05f;
        pack.OutlineColor = Ink;
        var body = Shape("Body", look, ShapeKind.Capsule, Vector2.Zero, new Vector2(0.7f, 1.05f), colour, "Characters", 12);
        body.OutlineWidth = 0.06f;
        body.OutlineColor = Ink;
        var visor = Shape("Visor", look, ShapeKind.RoundedRectangle, new Vector2(0.11f, 0.19f), new Vector2(0.46f, 0.26f), new Color(0.72f, 0.93f, 1f), "Characters", 13);
        visor.CornerRadius = 0.13f;
        visor.OutlineWidth = 0.05f;
        visor.OutlineColor = Ink;
        Shape("Shine", look, ShapeKind.Capsule, new Vector2(0.2f, 0.23f), new Vector2(0.18f, 0.06f), Color.White.WithAlpha(0.9f), "Characters", 14);

        var rb = root.AddComponent<Rigidbody2D>();
        // Without this, an off-centre bump would tip the crewmate over along with its name label.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        rb.LinearDamping = 2f;
        root.AddComponent<CircleCollider2D>().Radius = 0.4f;
        // The body reaches 0.525 above the root, so an offset of 0.95 keeps the label clear of the
        // head.
        var label = WorldSpaceCanvas.Create(root.transform, "Name Canvas", new Vector2(300, 60), new Vector3(0, 0.95f, 0));
        var text = UiBuilder.Text(label.transform, "Name", name, 34f, Color.White);
        text.Bold = true;
        return root;
    }

    private static GameObject BuildPlayer(Vector2 at, Joystick stick)
    {
        var root = Crewmate("You", at, new Color(0.22f, 0.82f, 1f), out var look);
        root.Tag = "Player";
        var glow = root.AddComponent<Light2D>();
        glow.Color = new Color(1f, 0.9f, 0.72f);
        glow.PointLightInnerRadius = 1f;
        glow.PointLightOuterRadius = 7f;
        glow.Intensity = 0.9f;
        // The flashlight needs its own object because TestLevelPlayer rotates the light's
        // transform; on the root, that would turn the whole crewmate. It hangs from the root, not
        // from the mirrored part, so flipping the body leaves the cone alone.
        var bulbGo = new GameObject("Flashlight");
        bulbGo.transform.SetParent(root.transform, false);
        var bulb = bulbGo.AddComponent<Light2D>();
        bulb.Color = new Color(1f, 0.97f, 0.8f);
        bulb.PointLightInnerRadius = 3f;
        bulb.PointLightOuterRadius = 11f;
        bulb.PointLightInnerAngle = 30f;
        bulb.PointLightOuterAngle = 62f;
        bulb.Intensity = 1f;
        // Matches the starting direction in TestLevelPlayer: facing right is 0 degrees, and
        // subtracting 90 for a light that points up gives -90, so the beam does not swing on the
        // first frames.
        bulbGo.transform.Rotation = Angles.FromZ(-90f);
        var control = root.AddComponent<TestLevelPlayer>();
        control.Stick = stick;
        control.Flashlight = bulb;
        control.Body = look;
        return root;
    }

    /// <summary>
    /// The look transform is dropped because nothing turns a bot: it faces right however it is
    /// pushed.
    /// </summary>
    private static void Bot(string name, Vector2 at, Color colour)
    {
        var bot = Crewmate(name, at, colour, out _);
        bot.AddComponent<TestLevelMover>().Push = 2.5f;
    }

    /// <summary>
    /// The radius sets only the reach of the light; the drawn bulb is 0.45 wide for every lamp.
    /// There is no collider, so bodies pass through.
    /// </summary>
    private static void Lamp(Vector2 at, Color colour, float radius)
    {
        var lamp = Shape("Lamp", null, ShapeKind.Circle, at, new Vector2(0.45f), colour, "Foreground", 0);
        lamp.OutlineWidth = 0.06f;
        lamp.OutlineColor = Ink;
        var light = lamp.gameObject.AddComponent<Light2D>();
        light.Color = colour;
        light.PointLightInnerRadius = 0.6f;
        light.PointLightOuterRadius = radius;
        light.Intensity = 1f;
    }

    private static void BuildItem(Vector2 at)
    {
        var item = Shape("Battery", null, ShapeKind.RoundedRectangle, at, new Vector2(0.5f, 0.8f), new Color(1f, 0.85f, 0.2f), "Characters", 0);
        item.CornerRadius = 0.12f;
        item.OutlineWidth = 0.06f;
        item.OutlineColor = Ink;
        var sparks = item.gameObject.AddComponent<ParticleSystem>();
        sparks.SortingLayerName = "Foreground";
        sparks.EmissionRate = 8f;
        sparks.Lifetime = 1.2f;
        sparks.Speed = 0.8f;
        sparks.StartSize = 0.16f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = new Color(1f, 0.95f, 0.5f);
        // Alpha 0 at the end makes sparks fade out instead of vanishing at the end of their life.
        sparks.EndColor = new Color(1f, 0.6f, 0.1f, 0f);
        sparks.Bursts.Add(new ParticleBurst(0f, 12));
        var glow = item.gameObject.AddComponent<Light2D>();
        glow.Color = new Color(1f, 0.85f, 0.3f);
        glow.PointLightOuterRadius = 2.5f;
        glow.Intensity = 0.8f;
        // The arrow's icon is redrawn around its own origin: the case spans -0.425 to 0.325 and
        // the cap 0.33 to 0.43, so the picture sits almost centred.
        item.gameObject.AddComponent<OffscreenArrow>().OffScreenSprite = Sprite.FromShapes("Battery Icon",
        [
            new SpriteShape(ShapeKind.RoundedRectangle, new Vector2(0, -0.05f), new Vector2(0.5f, 0.75f), new Color(1f, 0.85f, 0.2f)) { CornerRadius = 0.12f },
            new SpriteShape(ShapeKind.Rectangle, new Vector2(0, 0.38f), new Vector2(0.2f, 0.1f), new Color(1f, 0.85f, 0.2f)),
        ]);
    }

    private static void BuildCamera(Transform player)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Starting on the player leaves the rig no distance to cover when the scene opens; z = -10
        // sets the camera apart from the level, which lies at z = 0.
        go.transform.Position = new Vector3(player.Position.X, player.Position.Y, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 6f;
        cam.BackgroundColor = new Color(0.02f, 0.03f, 0.08f);
        var rig = go.AddComponent<CameraRig>();
        rig.AddCameraTarget(player);
        var bounds = go.AddComponent<CameraBoundaries>();
        // These are the outside edges of the outer walls from BuildWalls; moving those walls means
        // changing these limits too.
        bounds.LeftBoundary = -18.5f; bounds.RightBoundary = 18.5f; bounds.BottomBoundary = -11.5f; bounds.TopBoundary = 11.5f;
        go.AddComponent<CameraShake>().ShakePresets.Add(new ShakePreset { Name = "Bump", Strength = new Vector2(0.25f, 0.25f), Duration = 0.4f });
    }
}
