/*
 * Checks when components receive their lifecycle steps, how failing steps are logged, and how
 * object searches and parent transforms behave. Recorder writes each step it receives to one
 * static list, and scenario scripts add their own marks between them, so a single list shows the
 * whole order. Run plays a script in a fresh world and returns that list. Destruction and first
 * starts are settled by later world steps, so scripts step the world between an action and its
 * effect.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Tests.Objects;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all recorders and tests in this class, so a test that reads it must clear it
        /// first.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "r";
        private void Add(string step) => Calls.Add($"{Label}.{step}");
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void FixedUpdate() => Add("FixedUpdate");
        protected override void Update() => Add("Update");
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
    }

    private static List<string> Run(Action<TestWorld> script)
    {
        // With frames of 0.02 s the expected lists hold one FixedUpdate per frame; another length
        // could change that count.
        using var t = new TestWorld(frameSeconds: 0.02);
        Recorder.Calls.Clear();
        script(t);
        // The copy is made before the world is disposed, so steps recorded during teardown cannot
        // get into the result.
        return new List<string>(Recorder.Calls);
    }

    /// <summary>
    /// Each name is matched word for word by the switch in the test below. A name without a branch
    /// there would run nothing and yield an empty list.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        {
            "added, one frame, destroyed",
            new[] { "r.Awake", "r.OnEnable", "r.Label=x", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }
        },
        {
            "added to an inactive object, then activated",
            new[] { "activate", "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }
        },
        {
            "disabled before the first frame",
            new[] { "r.Awake", "r.OnEnable", "r.OnDisable", "frame", "enable", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }
        },
        {
            "object hidden and shown",
            new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnEnable" }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Steps_run_in_lifecycle_order(string scenario, string[] expected)
    {
        var calls = Run(t =>
        {
            var go = new GameObject("obj");
            switch (scenario)
            {
                case "added, one frame, destroyed":
                    var r = go.AddComponent<Recorder>();
                    r.Label = "r";
                    Recorder.Calls.Add("r.Label=x"); // set-up right after adding comes before Start
                    t.World.Step();
                    // The object gets no further Update: the next step adds just OnDisable and
                    // OnDestroy.
                    EngineObject.Destroy(go);
                    t.World.Step();
                    break;
                case "added to an inactive object, then activated":
                    go.SetActive(false);
                    go.AddComponent<Recorder>();
                    // A whole frame passes without a recorded step, because Awake waits until the
                    // object is active.
                    t.World.Step();
                    Recorder.Calls.Add("activate");
                    go.SetActive(true);
                    t.World.Step();
                    break;
                case "disabled before the first frame":
                    var d = go.AddComponent<Recorder>();
                    // Awake and OnEnable have already run inside AddComponent, so disabling adds
                    // OnDisable, while Start is held back until the component is enabled again.
                    d.Enabled = false;
                    t.World.Step();
                    Recorder.Calls.Add("frame");
                    Recorder.Calls.Add("enable");
                    d.Enabled = true;
                    t.World.Step();
                    break;
                case "object hidden and shown":
                    go.AddComponent<Recorder>();
                    t.World.Step();
                    go.SetActive(false);
                    t.World.Step();
                    // Showing the object again repeats OnEnable but neither Awake nor Start. The
                    // script ends without a step, so no Update follows.
                    go.SetActive(true);
                    break;
            }
        });
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Destroyed_component_counts_as_absent_at_once_and_its_destroy_step_runs_at_frame_end()
    {
        var calls = Run(t =>
        {
            var go = new GameObject("obj");
            var r = go.AddComponent<Recorder>();
            t.World.Step();
            // Drops the start-up steps so that the final list holds the destroy steps alone.
            Recorder.Calls.Clear();
            EngineObject.Destroy(r);
            Assert.Null(go.GetComponent<Recorder>());
            Assert.Null(EngineObject.FindFirstObjectOfType<Recorder>());
            // The C# reference is still usable after Destroy, so code that keeps one has to ask
            // IsAlive.
            Assert.False(r.IsAlive());
            Assert.Empty(Recorder.Calls);
            t.World.Step();
        });
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, calls);
    }

    [Fact]
    public void Component_added_in_an_update_is_found_at_once_and_starts_next_frame()
    {
        using var t = new TestWorld();
        Recorder.Calls.Clear();
        var go = new GameObject("spawner");
        var spawner = go.AddComponent<Spawner>();
        t.World.Step();
        Assert.NotNull(spawner.Spawned);
        Assert.Same(spawner.Spawned, spawner.FoundRightAway);
        // The new component wakes within the same frame but gets no Start, Update or LateUpdate in
        // it.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Calls);
        t.World.Step();
        Assert.Contains("r.Start", Recorder.Calls);
    }

    private sealed class Spawner : Component
    {
        public Recorder? Spawned;
        public Recorder? FoundRightAway;
        protected override void Update()
        {
            // Spawns once; without this check each frame would add another child.
            if (Spawned is not null) return;
            Spawned = new GameObject("child").AddComponent<Recorder>();
            FoundRightAway = EngineObject.FindFirstObjectOfType<Recorder>();
        }
    }

    private sealed class Broken : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken every frame");

        protected override void LateUpdate()
        {
            // Fails in a single frame, so the log can show that LateUpdate is counted apart from
            // Update.
            if (Time.FrameCount == 5) throw new ArgumentException("broken once");
        }
    }

    [Fact]
    public void A_step_that_fails_every_frame_is_logged_with_its_stack_once_then_counted()
    {
        using var t = new TestWorld();
        var broken = new GameObject("Wreck").AddComponent<Broken>();
        // 700 failing updates become 1 full entry, two summaries of 300 and a rest of 99. The one
        // LateUpdate failure makes the fifth error line.
        t.World.StepFrames(700);
        // The last 99 failures do not fill a batch of 300; their summary is in the log once the
        // component is destroyed and a step has run.
        EngineObject.Destroy(broken);
        t.World.Step();

        var errors = t.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        Assert.Equal(5, errors.Length);
        Assert.Contains("Update failed: System.InvalidOperationException: broken every frame", errors[0]);
        Assert.Contains(" at ", errors[0]);
        // Second in the log because frame 5 comes long before the first batch of 300 is full.
        Assert.Contains("LateUpdate failed: System.ArgumentException: broken once", errors[1]);
        Assert.EndsWith("Update failed 300 more times (last: InvalidOperationException: broken every frame).", errors[2]);
        Assert.EndsWith("Update failed 300 more times (last: InvalidOperationException: broken every frame).", errors[3]);
        Assert.EndsWith("Update failed 99 more times.", errors[4]);
    }

    [Fact]
    public void Searches_are_stable_and_can_include_inactive_objects()
    {
        using var t = new TestWorld();
        var a = new GameObject("a") { Tag = "Player" };
        var b = new GameObject("b");
        var c = new GameObject("c") { Tag = "Player" };
        // Moves c below a, so hierarchy order (a, c, b) now differs from creation order (a, b, c).
        c.transform.SetParent(a.transform);
        var ra = a.AddComponent<Recorder>();
        var rb = b.AddComponent<Recorder>();
        var rc = c.AddComponent<Recorder>();
        b.SetActive(false);

        Assert.Equal(new[] { ra, rc }, EngineObject.FindObjectsOfType<Recorder>());
        // The inactive b comes last because results follow the hierarchy, where c sits under a.
        Assert.Equal(new[] { ra, rc, rb }, EngineObject.FindObjectsOfType<Recorder>(includeInactive: true));
        Assert.Equal(new[] { a, c }, GameObject.FindGameObjectsWithTag("Player"));
        Assert.Same(ra, a.GetComponentInChildren<Recorder>()); // the object itself comes first
        Assert.Equal(new[] { ra, rc }, a.GetComponentsInChildren<Recorder>());
        // The search upwards begins at the object itself, so c answers with its own recorder and
        // not with that of a.
        Assert.Same(rc, c.GetComponentInParent<Recorder>());
        Assert.Same(ra, a.GetComponent<Recorder>());
        Assert.Same(c, GameObject.Find("a/c"));
        Assert.Same(ra, EngineObject.FindFirstObjectOfType<Recorder>());
    }

    [Fact]
    public void World_and_local_placement_follow_the_parent()
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        parent.transform.Position = new System.Numerics.Vector3(10, 0, 0);
        parent.transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        // With worldPositionStays false the child keeps its local values and is placed anew by the
        // parent.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.LocalPosition = new System.Numerics.Vector3(1, 1, 0);
        // The parent's scale comes first, then its position: (1, 1) * 2 + (10, 0) = (12, 2).
        Assert.Equal(new System.Numerics.Vector3(12, 2, 0), child.transform.Position);

        parent.transform.EulerAngles = new System.Numerics.Vector3(0, 0, 90);
        var p = child.transform.Position;
        // A quarter turn takes the scaled offset (2, 2) to (-2, 2), which added to (10, 0) gives
        // (8, 2).
        Assert.Equal(8f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);

        child.transform.SetParent(null); // keeps its world placement
        Assert.Equal(8f, child.transform.Position.X, 3);
        // An object without a parent joins the scene's root objects at the end of the list.
        Assert.Equal(t.World.Scenes.ActiveScene.RootObjects.Count - 1, child.transform.GetSiblingIndex());
    }
}
