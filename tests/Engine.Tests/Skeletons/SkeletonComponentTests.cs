/*
 * Checks the components that put a skeleton into the world or on the screen. Spawn creates an
 * object with a SkeletonAnimation and a test rig, and Frame returns what the headless backend drew
 * last. The tests step the world and pick out the commands whose Source is the component's
 * renderer, or the graphic itself for screen skeletons. They cover when a skeleton becomes ready,
 * how it is copied and timed, its order, fading and clipping, and its afterimages.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class SkeletonComponentTests
{
    /// <summary>
    /// The rig, clip and skin are set after the component was added, so an active object needs the
    /// explicit Initialize to pick them up. An inactive one is left alone and gets ready when it is
    /// activated.
    /// </summary>
    private static SkeletonAnimation Spawn(SkeletonData? data, bool active = true, string start = "wave", string skin = "default")
    {
        var go = new GameObject("Hero");
        if (!active) go.SetActive(false);
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = data;
        ske.startingAnimation = start;
        ske.initialSkinName = skin;
        if (active) ske.Initialize(false);
        return ske;
    }

    /// <summary>
    /// Needs at least one step before it, since there is no last frame until the world has drawn.
    /// </summary>
    private static DrawList Frame(TestWorld t) => ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!;

    [Fact]
    public void A_skeleton_is_ready_once_its_object_is_active_and_it_has_a_rig()
    {
        using var t = new TestWorld();
        var data = TestRig.Build();
        var asleep = Spawn(data, active: false);
        // Initialize runs here without a rig: it does not throw and leaves the component not
        // ready, so it can be called again once a rig is set.
        var bare = Spawn(null);
        Assert.False(asleep.IsReady);
        Assert.False(bare.IsReady);
        t.World.StepFrames(2);
        Assert.False(asleep.IsReady);

        asleep.gameObject.SetActive(true);
        // No step lies between activation and this check, so the skeleton is usable at once. The
        // same holds for Destroy below, after which it is no longer ready.
        Assert.True(asleep.IsReady);
        Assert.Equal("wave", asleep.AnimationState!.GetCurrent(0)!.Animation.Name);

        bare.skeletonDataAsset = data;
        bare.Initialize(false);
        Assert.True(bare.IsReady);
        EngineObject.Destroy(bare.gameObject);
        Assert.False(bare.IsReady);
    }

    [Fact]
    public void A_copy_of_a_template_gets_its_own_skeleton_and_clips_advance_with_game_time()
    {
        using var t = new TestWorld();
        // In spite of the variable's name this is a live object, already initialized. The copy
        // must build its own skeleton and not share this one, or both would move the same bones.
        var template = Spawn(TestRig.Build());
        template.timeScale = 2f;
        var copy = EngineObject.Instantiate(template.gameObject).GetComponent<SkeletonAnimation>()!;
        Assert.NotSame(template.Skeleton, copy.Skeleton);
        t.World.StepSeconds(0.25);
        // 0.25 s at a time scale of 2 gives 0.5 s, halfway through wave, where the arm has turned
        // 45 degrees. The tolerances are wide because time moves in whole frames.
        Assert.Equal(0.5f, copy.AnimationState!.GetCurrent(0)!.TrackTime, 2);
        Assert.Equal(45f, copy.Skeleton!.FindBone("arm")!.Rotation, 0);
    }

    [Fact]
    public void The_renderer_draws_every_shown_attachment_and_switched_off_draws_nothing()
    {
        using var t = new TestWorld();
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var ske = Spawn(TestRig.Build(), start: "hold", skin: "sword");
        ske.MeshRenderer!.SortingOrder = 7;
        ske.transform.Position = new Vector3(3f, 0f, 0f);
        t.World.Step();
        var commands = Frame(t).World.Commands.Where(c => c.Source == ske.MeshRenderer).ToArray();
        Assert.Equal(2, commands.Length);
        Assert.All(commands, c => Assert.Equal(7, c.Order));
        Assert.Equal(Color.Green, commands[0].Color);
        // M31 is the x translation of the transform, here the object's position.
        Assert.Equal(3f, commands[0].Transform.M31, 3);

        // The skeleton's own alpha multiplies into its attachments' colours, so a whole figure can
        // be faded in one place.
        ske.Skeleton!.A = 0.5f;
        t.World.Step();
        Assert.Equal(0.5f, Frame(t).World.Commands.First(c => c.Source == ske.MeshRenderer).Color.A, 3);

        ske.MeshRenderer.Enabled = false;
        t.World.Step();
        Assert.DoesNotContain(Frame(t).World.Commands, c => c.Source == ske.MeshRenderer);
        // Switching off the renderer hides the skeleton but leaves its clip on the track with its
        // time.
        Assert.True(ske.AnimationState!.GetCurrent(0)!.TrackTime > 0f);
    }

    [Fact]
    public void A_screen_skeleton_draws_in_the_screen_pass_only_while_enabled()
    {
        using var t = new TestWorld();
        var go = new GameObject("Avatar");
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.skeletonDataAsset = TestRig.Build();
        graphic.PixelsPerUnit = 50f;
        graphic.Initialize(false);
        // The position is in pixels and is not scaled by PixelsPerUnit, so it comes back unchanged
        // as the translation.
        go.transform.Position = new Vector3(200f, 100f, 0f);
        t.World.Step();
        var cmd = Frame(t).Screen.Commands.Single(c => c.Source == graphic);
        Assert.Equal(200f, cmd.Transform.M31, 3);
        // The vertical scale is 50 pixels per unit with its sign turned, because y points up in
        // the rig and down on the screen.
        Assert.Equal(-50f, cmd.Transform.M22, 3);
        graphic.Enabled = false;
        t.World.Step();
        Assert.Empty(Frame(t).Screen.Commands);
    }

    [Fact]
    public void A_screen_skeleton_on_a_canvas_is_drawn_in_hierarchy_order_clipped_and_faded()
    {
        using var t = new TestWorld();
        var canvas = Engine.UI.UiBuilder.Canvas("Screen");
        var back = Engine.UI.UiBuilder.Panel(canvas.transform, "Back", Color.Blue, new Vector2(400, 400));
        var window = Engine.UI.UiBuilder.Panel(canvas.transform, "Window", Color.White, new Vector2(200, 200));
        // Mask and group sit on the window, the parent of the avatar, so the skeleton has to take
        // both clip and fade from above.
        window.gameObject.AddComponent<Engine.UI.RectMask2D>();
        window.gameObject.AddComponent<Engine.UI.CanvasGroup>().Alpha = 0.5f;
        var avatar = Engine.UI.UiBuilder.Node(window.transform, "Avatar", new Vector2(100, 100));
        var graphic = avatar.gameObject.AddComponent<SkeletonGraphic>();
        graphic.skeletonDataAsset = TestRig.Build();
        graphic.Initialize(false);
        var front = Engine.UI.UiBuilder.Panel(canvas.transform, "Front", Color.Red, new Vector2(50, 50));
        t.World.Step();

        var screen = Frame(t).Screen.Commands.ToList();
        int backAt = screen.FindIndex(c => c.Source == back);
        int skeletonAt = screen.FindIndex(c => c.Source == graphic);
        int frontAt = screen.FindIndex(c => c.Source == front);
        // Back comes before the window and Front after it among the canvas children, so the
        // skeleton inside the window must be drawn between them.
        Assert.True(backAt < skeletonAt && skeletonAt < frontAt, $"back {backAt}, skeleton {skeletonAt}, front {frontAt}");
        var drawn = screen.Where(c => c.Source == graphic).ToList();
        Assert.All(drawn, c => Assert.NotNull(c.Clip));
        // An upper bound and not an exact value, as an attachment may have an alpha of its own;
        // the small term allows for rounding.
        Assert.All(drawn, c => Assert.True(c.Color.A <= 0.5f + 1e-4f));
    }

    [Fact]
    public void The_afterimage_trail_leaves_ghosts_while_on_and_they_fade_once_it_is_off()
    {
        using var t = new TestWorld();
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var ske = Spawn(TestRig.Build());
        var ghost = ske.gameObject.AddComponent<SkeletonGhost>();
        ghost.GhostingEnabled = true;
        ghost.FadeSpeed = 0.5f;
        t.World.StepSeconds(1);
        // One second is long enough to fill the trail up to its limit, which it must not exceed.
        Assert.Equal(ghost.MaximumGhosts, ghost.VisibleGhosts);
        Assert.True(Frame(t).World.Commands.Count(c => c.Source == ske.MeshRenderer) > 1);
        ghost.GhostingEnabled = false;
        // With ghosting off no new ghosts replace the fading ones, so after 1.5 s at this fade
        // speed the trail is empty.
        t.World.StepSeconds(1.5);
        Assert.Equal(0, ghost.VisibleGhosts);
    }
}
