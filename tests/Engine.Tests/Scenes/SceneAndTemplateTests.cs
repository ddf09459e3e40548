/*
 * Checks scene loading and the copying of object trees. Scenes are registered under a name with a
 * callback that builds their objects, then loaded at once or over several steps. Templates are
 * registered in a similar way, fetched through Resources and turned into live objects by
 * Instantiate. Marker counts its Awake calls and Linked holds one field for each way a value can
 * be treated in a copy, so the tests can tell a dormant template from its live copy.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Tests.Scenes;

public sealed class SceneAndTemplateTests
{
    /// <summary>
    /// The count tells whether an object came to life: 0 on a template, 1 on its copy.
    /// </summary>
    private sealed class Marker : Component
    {
        public int Awakes;
        protected override void Awake() => Awakes++;
    }

    /// <summary>
    /// Being serializable lets a copy get its own instance, including its own list, instead of
    /// sharing this one.
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public int Hp = 3;
        public List<int> Levels = new();
    }

    private sealed class Linked : Component
    {
        public Transform? Hand;           // inside the tree: must point into the copy
        public GameObject? Outside;       // outside the tree: stays shared
        public List<Marker> Parts = new();
        public Stats Stats = new();       // plain record: copied by value
        public int Number;
        /// <summary>
        /// Left out of copying: the template sets 9, and the copy starts with the default 0.
        /// </summary>
        [NonSerialized] public int Scratch;
    }

    [Fact]
    public void Loading_a_scene_replaces_the_loaded_ones_and_keeps_objects_kept_across_loads()
    {
        using var t = new TestWorld();
        var w = t.World;
        // The order of registration gives the build index, so A is 0 and B is 1. Load(0) at the
        // end relies on this.
        w.Scenes.Register("A", _ => new GameObject("a-object"));
        w.Scenes.Register("B", _ => new GameObject("b-object"));
        w.Scenes.Load("A");
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        var a = GameObject.Find("a-object");

        var op = w.Scenes.LoadAsync("B");
        // The load takes two steps: the first brings the progress to 0.9 with the operation still
        // open, the second swaps the scenes and completes it.
        Assert.False(op.IsDone);
        w.Step();
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress);
        w.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", w.Scenes.ActiveScene.Name);
        Assert.Equal(1, w.Scenes.ActiveScene.BuildIndex);
        Assert.False(a.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.NotNull(GameObject.Find("b-object"));

        w.Scenes.Load(0);
        Assert.Equal("A", w.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_reports_done()
    {
        using var t = new TestWorld();
        var op = t.World.Scenes.LoadAsync("Nowhere");
        // The operation is finished from the start, so code waiting for it does not hang on a
        // scene that will not come.
        Assert.True(op.IsDone);
        Assert.True(t.LogSink.Contains(LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void A_template_is_dormant_and_its_copy_is_live_with_references_pointing_into_the_copy()
    {
        using var t = new TestWorld();
        var outside = new GameObject("outside");
        t.World.Resources.RegisterTemplate("Prefabs/Thing", root =>
        {
            var hand = new GameObject("hand");
            hand.transform.SetParent(root.transform, false);
            hand.transform.LocalPosition = new Vector3(1, 2, 0);
            var part = hand.AddComponent<Marker>();
            var linked = root.AddComponent<Linked>();
            linked.Hand = hand.transform;
            linked.Outside = outside;
            linked.Parts.Add(part);
            linked.Stats.Levels.Add(7);
            linked.Number = 42;
            linked.Scratch = 9;
        });

        var template = t.World.Resources.Load("Prefabs/Thing")!;
        Assert.True(template.IsTemplate);
        Assert.Equal(0, template.GetComponentInChildren<Marker>()!.Awakes);
        // Searches for live objects pass over templates, even though the component exists on one.
        Assert.Null(EngineObject.FindFirstObjectOfType<Linked>());

        var copy = EngineObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var l = copy.GetComponent<Linked>()!;
        var original = template.GetComponent<Linked>()!;
        Assert.Equal("Thing(Clone)", copy.Name);
        // References to objects within the copied tree are mapped to their copies, also inside
        // lists, while the one to the outside object is kept as it is.
        Assert.NotSame(original.Hand, l.Hand);
        Assert.True(l.Hand!.IsChildOf(copy.transform));
        // The hand keeps its local offset (1, 2, 0) under a root now at (10, 0, 0), which gives
        // (11, 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), l.Hand.Position);
        Assert.Same(outside, l.Outside);
        Assert.Same(l.Hand.GetComponent<Marker>(), l.Parts[0]);
        Assert.Equal(1, l.Parts[0].Awakes);
        Assert.NotSame(original.Stats, l.Stats);
        Assert.Equal(new[] { 7 }, l.Stats.Levels);
        Assert.Equal(42, l.Number);
        Assert.Equal(0, l.Scratch);

        // A copy of a live object is a copy too, and changing it leaves the source alone.
        l.Stats.Hp = 1;
        // Given a component, Instantiate copies its whole object and returns the matching
        // component of the copy. The current Hp of 1 is carried over, not the initial 3.
        var second = EngineObject.Instantiate(l);
        Assert.Equal(1, second.Stats.Hp);
        second.Stats.Hp = 5;
        Assert.Equal(1, l.Stats.Hp);
        Assert.Same(second.Hand!.GetComponent<Marker>(), second.Parts[0]);
    }

    [Fact]
    public void A_missing_template_answers_nothing_with_a_warning()
    {
        using var t = new TestWorld();
        // A missing template is no exception: callers get null and have to check for it.
        Assert.Null(t.World.Resources.Load("Prefabs/Missing"));
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "Prefabs/Missing"));
    }

    [Fact]
    public void Objects_kept_across_loads_are_found_after_the_scene_objects()
    {
        using var t = new TestWorld();
        var w = t.World;
        w.Scenes.Register("A", _ => new GameObject("scene").AddComponent<Marker>());
        // Made before the scene's marker and yet expected second, so the result does not simply
        // follow the order of creation.
        var kept = new GameObject("kept").AddComponent<Marker>();
        EngineObject.DontDestroyOnLoad(kept);
        w.Scenes.Load("A");
        var all = EngineObject.FindObjectsOfType<Marker>();
        Assert.Equal(2, all.Count);
        Assert.Same(kept, all[1]);
    }
}
