/*
 * Checks when visibility callbacks fire as objects and the camera move. One object carries a box,
 * a VisibilityNotifier and a Watcher that records what it hears through IVisibilityHandler; a
 * second one stays far outside the view. The test is one running story: every stage moves
 * something, steps a few frames and compares the whole record so far, so the stages depend on
 * their order.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// Keeps the calls in order, so a repeated or missing call shows up as a different list.
    /// </summary>
    private sealed class Watcher : Component, IVisibilityHandler
    {
        public List<string> Heard { get; } = new();
        public void OnBecameVisible() => Heard.Add("visible");
        public void OnBecameInvisible() => Heard.Add("invisible");
    }

    [Fact]
    public void An_object_hears_once_when_it_enters_and_once_when_it_leaves_the_view_and_an_unseen_one_hears_nothing()
    {
        using var t = new TestWorld();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().OrthographicSize = 5f; // sees x within ±8.9, y within ±5
        var item = new GameObject("Item");
        item.transform.Position = new Vector3(2, 0, 0);
        var box = item.AddComponent<ShapeRenderer>();
        box.Size = new Vector2(2, 2);
        var watcher = item.AddComponent<Watcher>();
        var notifier = item.AddComponent<VisibilityNotifier>();
        int events = 0;
        notifier.BecameInvisible += () => events++;
        var far = new GameObject("Far");
        far.transform.Position = new Vector3(50, 0, 0);
        var farWatcher = far.AddComponent<Watcher>();
        far.AddComponent<VisibilityNotifier>();

        t.World.StepFrames(3);
        // Three frames in view give one call, since it is the change that is told and not the
        // state.
        Assert.Equal(["visible"], watcher.Heard);
        Assert.True(notifier.IsVisible);

        // Its box still pokes into the view one unit past the edge.
        item.transform.Position = new Vector3(160f / 18f + 0.9f, 0, 0);
        t.World.StepFrames(2);
        Assert.Equal(["visible"], watcher.Heard);

        item.transform.Position = new Vector3(12, 0, 0);
        t.World.StepFrames(3);
        Assert.Equal(["visible", "invisible"], watcher.Heard);
        Assert.Equal(1, events);

        // The camera moving onto it counts the same as it moving into view.
        cam.transform.Position = new Vector3(10, 0, -10);
        t.World.StepFrames(2);
        Assert.Equal(["visible", "invisible", "visible"], watcher.Heard);
        Assert.Empty(farWatcher.Heard);

        // A disabled handler is passed over, so its list stays at three, while the notifier's own
        // event still fires and brings the count to two.
        watcher.Enabled = false;
        cam.transform.Position = new Vector3(-30, 0, -10);
        t.World.StepFrames(2);
        Assert.Equal(3, watcher.Heard.Count);
        Assert.Equal(2, events);
    }
}
