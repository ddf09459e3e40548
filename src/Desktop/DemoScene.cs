/*
 * Builds a small night scene out of shapes, text and particles, with no image files. Build sets up
 * the camera and then calls one method each for sky, crew, fireflies and title. These create
 * objects through the shared Shape and Text helpers, and named sorting layers with order numbers
 * decide what covers what. Motion comes from two sources: endless tweens started here for the
 * crewmates, and a DemoMotion component that moves the firefly emitters.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.Scenes;

namespace Desktop;

/// <summary>
/// The first scene the program opens until the game's own splash scene exists: a night sky with a
/// moon and hills, four bright crewmates drifting about, fireflies, and the title.
/// </summary>
public static class DemoScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "Demo";

    private static readonly Color Night = new(0.035f, 0.05f, 0.16f);
    /// <summary>
    /// Shared by the shape outlines and, made slightly transparent, by the title's shadow.
    /// </summary>
    private static readonly Color Ink = new(0.05f, 0.06f, 0.14f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.transform.Position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        cam.BackgroundColor = Night;

        BuildSky();
        BuildCrew();
        BuildFireflies();
        BuildTitle();
    }

    private static void BuildSky()
    {
        // A fixed layout, so every run (and every screenshot) shows the same sky.
        var random = new Random(7);
        // Each star takes four random numbers in a fixed order: x, y, size and alpha. Adding or
        // reordering a draw rearranges the sky despite the fixed seed. Stars fall within x -9 to 9
        // and y -1.5 to 5.5, with alpha from 0.35 to 0.9.
        for (int i = 0; i < 60; i++)
        {
            var star = Shape("Star", ShapeKind.Circle, new Vector2(random.NextSingle() * 18f - 9f, random.NextSingle() * 7f - 1.5f),
                new Vector2(0.03f + random.NextSingle() * 0.07f), new Color(0.85f, 0.9f, 1f, 0.35f + random.NextSingle() * 0.55f), "Background", 0);
            _ = star;
        }
        // Glow, halo and disc share the centre (6, 3) and shrink from 3.6 to 1.9 while their order
        // rises, so each smaller circle shows on top of the larger one. Move all three together,
        // and the craters with them.
        Shape("Moon Glow", ShapeKind.Circle, new Vector2(6f, 3f), new Vector2(3.6f), new Color(0.6f, 0.68f, 1f, 0.07f), "Background", 1);
        Shape("Moon Halo", ShapeKind.Circle, new Vector2(6f, 3f), new Vector2(2.7f), new Color(0.75f, 0.8f, 1f, 0.1f), "Background", 2);
        Shape("Moon", ShapeKind.Circle, new Vector2(6f, 3f), new Vector2(1.9f), new Color(1f, 0.96f, 0.82f), "Background", 3);
        Shape("Moon Crater", ShapeKind.Circle, new Vector2(6.35f, 3.25f), new Vector2(0.4f), new Color(0.93f, 0.87f, 0.7f), "Background", 4);
        Shape("Moon Crater", ShapeKind.Circle, new Vector2(5.7f, 2.7f), new Vector2(0.28f), new Color(0.93f, 0.87f, 0.7f), "Background", 4);

        Shape("Far Hill", ShapeKind.Circle, new Vector2(-5.5f, -5.4f), new Vector2(14f, 5.5f), new Color(0.08f, 0.12f, 0.3f), "Background", 5);
        Shape("Far Hill", ShapeKind.Circle, new Vector2(6f, -5.8f), new Vector2(15f, 5f), new Color(0.09f, 0.14f, 0.33f), "Background", 5);
        Shape("Ground", ShapeKind.RoundedRectangle, new Vector2(0f, -4.6f), new Vector2(20f, 2.2f), new Color(0.06f, 0.09f, 0.22f), "Background", 6);
    }

    private static void BuildCrew()
    {
        var colours = new[] { new Color(1f, 0.32f, 0.38f), new Color(0.22f, 0.82f, 1f), new Color(1f, 0.84f, 0.2f), new Color(0.48f, 0.95f, 0.38f) };
        // One crewmate per colour, 3.4 units apart: x is -5.1, -1.7, 1.7 and 5.1, centred on zero.
        // A fifth colour would add a crewmate at 8.5 and put the row off centre.
        for (int i = 0; i < colours.Length; i++)
        {
            var root = new GameObject("Crewmate " + (i + 1));
            root.transform.Position = new Vector3(-5.1f + i * 3.4f, -1.5f + (i % 2) * 0.3f, 0f);
            // The crewmates hop, drift and sway on tweens; the fireflies below move in an update.
            var start = root.transform.Position;
            // Height and sideways drift are separate tweens because they run at the same time with
            // different lengths. The hop takes 0.42 seconds for the first crewmate and 0.57 for
            // the last, so the four fall out of step.
            root.transform.TweenMoveY(start.Y + 0.35f, 0.42f + i * 0.05f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            root.transform.TweenMoveX(start.X + 0.9f, 1.8f + i * 0.35f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.3f);
            // The tilt is set to 5 degrees before the tween to -5 starts, so the yoyo swings
            // evenly to both sides. Its length is twice the hop's (0.84 against 0.42), which makes
            // one lean last one hop up and down.
            root.transform.EulerAngles = new Vector3(0f, 0f, 5f);
            root.transform.TweenRotate(-5f, 0.84f + i * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

            // The parts use positions relative to the crewmate's root, so they are parented with
            // false to keep those offsets. Orders 0 to 4 stack them from shadow to shine. As a
            // child of the root, the shadow hops and tilts with the body.
            var shadow = Shape("Shadow", ShapeKind.Circle, new Vector2(0f, -1.05f), new Vector2(1.3f, 0.3f), new Color(0f, 0f, 0.05f, 0.35f), "Characters", 0);
            shadow.transform.SetParent(root.transform, false);
            var pack = Shape("Backpack", ShapeKind.RoundedRectangle, new Vector2(-0.58f, -0.05f), new Vector2(0.45f, 0.9f), Darker(colours[i]), "Characters", 1);
            pack.CornerRadius = 0.18f;
            Outline(pack).transform.SetParent(root.transform, false);
            var body = Shape("Body", ShapeKind.Capsule, Vector2.Zero, new Vector2(1.15f, 1.7f), colours[i], "Characters", 2);
            Outline(body).transform.SetParent(root.transform, false);
            var visor = Shape("Visor", ShapeKind.RoundedRectangle, new Vector2(0.18f, 0.3f), new Vector2(0.75f, 0.42f), new Color(0.72f, 0.93f, 1f), "Characters", 3);
            // Half the visor's height of 0.42, which makes its ends fully round.
            visor.CornerRadius = 0.21f;
            Outline(visor).transform.SetParent(root.transform, false);
            var shine = Shape("Shine", ShapeKind.Capsule, new Vector2(0.32f, 0.38f), new Vector2(0.3f, 0.1f), Color.White.WithAlpha(0.9f), "Characters", 4);
            shine.transform.SetParent(root.transform, false);
        }
    }

    private static void BuildFireflies()
    {
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Fireflies");
            // DemoMotion takes its centre from the object's position when it starts, so the
            // emitter is placed here, during the build.
            go.transform.Position = new Vector3(-6f + i * 6f, -3.4f, 0f);
            var motion = go.AddComponent<DemoMotion>();
            motion.Amplitude = new Vector2(2.5f, 0.4f);
            // Speeds of 0.5, 0.7 and 0.9 and phases of 0, 2 and 4 radians keep the three emitters
            // from moving in unison.
            motion.Speed = 0.5f + i * 0.2f;
            motion.Phase = i * 2f;
            var fx = go.AddComponent<ParticleSystem>();
            fx.SortingLayerName = "Foreground";
            fx.EmissionRate = 5f;
            fx.Burst = 6;
            fx.Lifetime = 3.5f;
            fx.Speed = 0.7f;
            fx.SpeedVariation = 0.6f;
            fx.SpreadAngle = 140f;
            fx.Gravity = new Vector2(0f, 0.08f);
            fx.StartSize = 0.14f;
            fx.EndSize = 0.04f;
            fx.StartColor = new Color(1f, 0.95f, 0.55f, 0.95f);
            // The end alpha is zero, so a particle fades out over its lifetime instead of
            // vanishing at once.
            fx.EndColor = new Color(1f, 0.75f, 0.3f, 0f);
        }
    }

    private static void BuildTitle()
    {
        // The shadow is a second copy of the title, 0.07 to the right and 0.07 down, with a lower
        // order so that it lies behind. A change to the title's text, size or position has to be
        // made in both calls.
        Text("Title Shadow", "Crew Night", new Vector2(0.07f, 3.13f), 1.45f, Ink.WithAlpha(0.8f), bold: true, order: 0);
        Text("Title", "Crew Night", new Vector2(0f, 3.2f), 1.45f, new Color(1f, 0.97f, 0.88f), bold: true, order: 1);
        Text("Subtitle", "engine demo", new Vector2(0f, 2.05f), 0.5f, new Color(0.62f, 0.74f, 1f), bold: false, order: 1);

        var rule = new GameObject("Rule").AddComponent<LineRenderer>();
        rule.SortingLayerName = "UI";
        rule.Points = [new Vector2(-1.8f, 1.6f), new Vector2(1.8f, 1.6f)];
        rule.Width = 0.04f;
        rule.Color = new Color(0.62f, 0.74f, 1f, 0.45f);
    }

    /// <summary>
    /// Creates an unparented object with one shape. The position is written as a local one, so a
    /// caller can parent the object afterwards and have it serve as an offset.
    /// </summary>
    private static ShapeRenderer Shape(string name, ShapeKind kind, Vector2 position, Vector2 size, Color color, string layer, int order)
    {
        var go = new GameObject(name);
        go.transform.LocalPosition = new Vector3(position, 0f);
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = kind;
        r.Size = size;
        r.Color = color;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Changes the renderer it is given and returns the same one, so that a call can go straight on
    /// to its transform.
    /// </summary>
    private static ShapeRenderer Outline(ShapeRenderer r)
    {
        r.OutlineWidth = 0.07f;
        r.OutlineColor = Ink;
        return r;
    }

    private static TextRenderer Text(string name, string text, Vector2 position, float size, Color color, bool bold, int order)
    {
        var go = new GameObject(name);
        go.transform.Position = new Vector3(position, 0f);
        var t = go.AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Bold = bold;
        t.SortingLayerName = "UI";
        t.SortingOrder = order;
        return t;
    }

    /// <summary>
    /// Scales red, green and blue to 70 percent and keeps alpha: (1, 0.32, 0.38) becomes about
    /// (0.7, 0.22, 0.27).
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);
}
