/*
 * Checks what reaches a frame's draw lists and in which order. The tests place shapes with a layer
 * and an order, step the world so that renderers submit their commands, and read the backend's
 * last frame. World commands are identified through the component stored as their source. Frame
 * tests need a camera as well as shapes, while the sorting-layer test looks only at the layer list
 * that belongs to the current world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    private static ShapeRenderer Shape(string name, string layer, int order, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var r = go.AddComponent<ShapeRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private static void AddCamera() => new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

    /// <summary>
    /// Gives the names in draw order, for the latest frame only. World commands must carry a
    /// component as their source, since the cast and the Name call rely on it.
    /// </summary>
    private static string[] DrawnNames(TestWorld t)
    {
        var frame = ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!;
        return frame.World.Commands.Select(c => ((Component)c.Source!).Name).ToArray();
    }

    [Fact]
    public void World_pass_sorts_by_layer_then_order_then_submission()
    {
        using var t = new TestWorld();
        AddCamera();
        // Layer outranks order: this shape has the lowest order but draws last, and "back" with
        // order 100 still draws before the whole Foreground layer.
        Shape("ui", "UI", -5);
        Shape("front-2", "Foreground", 2);
        Shape("back", "Background", 100);
        var parent = Shape("front-1a", "Foreground", 1).transform;
        // Shares layer and order with 1a and 1c, so submission order decides among the three.
        // Being a child of 1a does not change its place.
        Shape("front-1b", "Foreground", 1, parent);
        Shape("front-1c", "Foreground", 1);
        Shape("default", "Default", 0);
        t.World.Step();

        Assert.Equal(["default", "back", "front-1a", "front-1b", "front-1c", "front-2", "ui"], DrawnNames(t));
    }

    [Fact]
    public void Unknown_layer_draws_in_default_and_is_reported_once()
    {
        using var t = new TestWorld();
        AddCamera();
        // The GUID makes this a layer name that the list cannot hold.
        Shape("lost", "No Such Layer " + Guid.NewGuid().ToString("N"), 0);
        Shape("bg", "Background", 0);
        t.World.StepFrames(3);

        // "lost" comes before "bg" because it is treated as Default, which precedes Background.
        // Three frames ran, yet one message was logged.
        Assert.Equal(["lost", "bg"], DrawnNames(t));
        Assert.Single(t.LogSink.Messages, m => m.Contains("does not exist"));
    }

    [Fact]
    public void A_layer_added_while_the_world_runs_is_gone_in_the_next_world_which_keeps_only_the_layers_it_was_made_with()
    {
        // The inner scope disposes the first world before the second is made, so the inserted
        // layer has its chance to leak across.
        using (var t = new TestWorld())
        {
            // The new layer goes directly before the one named second.
            SortingLayers.Insert("Monsters", "Foreground");
            Assert.Equal(["Default", "Background", "Characters", "Monsters", "Foreground", "UI"], SortingLayers.All);
        }
        using var next = new TestWorld();
        Assert.Equal(["Default", "Background", "Characters", "Foreground", "UI"], SortingLayers.All);
        // Created without any layers in its options, this world has Default alone; SortingLayers
        // answers for the newest world even though the previous one is still open.
        World.Create(new WorldOptions { Clock = new SteppedClock(), DataDir = next.DataDir });
        Assert.Equal(["Default"], SortingLayers.All);
    }

    [Fact]
    public void Inactive_objects_disabled_renderers_and_destroyed_objects_are_not_drawn()
    {
        using var t = new TestWorld();
        AddCamera();
        Shape("shown", "Default", 0);
        Shape("inactive", "Default", 0).gameObject.SetActive(false);
        Shape("disabled", "Default", 0).Enabled = false;
        var parent = new GameObject("off parent");
        // The child stays active itself; only its parent is switched off, and that must be enough
        // to hide it.
        Shape("under inactive parent", "Default", 0, parent.transform);
        parent.SetActive(false);
        EngineObject.Destroy(Shape("destroyed", "Default", 0).gameObject);
        t.World.Step();

        Assert.Equal(["shown"], DrawnNames(t));
    }

    [Fact]
    public void Screen_space_pass_is_filled_by_submitters_and_kept_apart_from_the_world()
    {
        using var t = new TestWorld();
        AddCamera();
        Shape("world", "Default", 0);
        var submitter = new PanelSubmitter();
        t.World.Renderer.ScreenSpaceSubmitters.Add(submitter);
        t.World.Step();

        var frame = ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!;
        Assert.Single(frame.World.Commands);
        // The submitter adds the label first, but the rectangle has the lower order and so comes
        // out first.
        Assert.Equal([DrawKind.Rectangle, DrawKind.Text], frame.Screen.Commands.Select(c => c.Kind));
        Assert.False(frame.Screen.YUp);
    }

    [Fact]
    public void A_renderer_that_throws_is_skipped_and_logged_once()
    {
        using var t = new TestWorld();
        AddCamera();
        new GameObject("broken").AddComponent<BrokenRenderer>();
        Shape("fine", "Default", 0);
        t.World.StepFrames(2);

        // The broken renderer adds a circle before it throws. Its absence here shows that a failed
        // renderer's partial output is dropped, not just the rest of it.
        Assert.Equal(["fine"], DrawnNames(t));
        Assert.Single(t.LogSink.Messages, m => m.Contains("failed to submit"));
    }

    [Fact]
    public void The_last_frame_keeps_what_it_drew_while_the_next_is_built_and_a_read_command_stays_as_read()
    {
        using var t = new TestWorld();
        AddCamera();
        // Orders run from 100 for s0 down to 1 for s99, so drawing reverses creation and s99 is
        // command 0.
        var shapes = Enumerable.Range(0, 100).Select(i => Shape("s" + i, "Default", 100 - i)).ToArray();
        shapes[99].Color = Color.Red;
        t.World.Step();
        var first = ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!;
        // Taken out of the list on its own, to be checked again after later frames.
        var kept = first.World.Commands[0];

        shapes[99].Color = Color.Blue;
        shapes[0].gameObject.SetActive(false);
        t.World.Step();
        var second = ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!;

        Assert.NotSame(first, second);
        // The second frame has been built by now, with s0 gone and s99 blue, and the first list
        // must still show all 100 shapes and the red.
        Assert.Equal(Enumerable.Range(0, 100).Reverse().Select(i => "s" + i), first.World.Commands.Select(c => ((Component)c.Source!).Name));
        Assert.Equal(Color.Red, first.World.Commands[0].Color);
        Assert.Equal(99, second.World.Commands.Count);
        Assert.Equal(Color.Blue, second.World.Commands[0].Color);
        // After two more frames only the command read earlier is checked, not the first frame's
        // list.
        t.World.StepFrames(2);
        Assert.Equal((shapes[99], Color.Red), (kept.Source, kept.Color));
    }

    private sealed class PanelSubmitter : IScreenSpaceSubmitter
    {
        public void SubmitScreenSpace(DrawPass pass)
        {
            // Added front first: the order key, not the call order, decides.
            pass.Add(DrawCommand.Label(Matrix3x2.CreateTranslation(100, 50), "Play", 40, Color.White), "UI", 1);
            pass.Add(DrawCommand.Rectangle(Matrix3x2.CreateTranslation(100, 50), new Vector2(200, 80), Color.Blue, 12), "UI", 0);
        }
    }

    /// <summary>
    /// Fails after it has already added a command, so the test covers a half-finished submission
    /// and not only an empty one.
    /// </summary>
    private sealed class BrokenRenderer : Renderer
    {
        protected override void Submit(DrawPass pass)
        {
            pass.Add(DrawCommand.Circle(Matrix3x2.Identity, 1, Color.Red), SortingLayerName, SortingOrder, this);
            throw new InvalidOperationException("boom");
        }
    }
}
