/*
 * Drives path agents through a small walled level, frame by frame, and checks where they go and
 * when they search. Level builds and scans the grid before Agent places a walker, and setting
 * Destination or Target makes the agent ask for a search on later steps. Searches pass through the
 * static PathSearchQueue, which runs two a frame, so when an agent gets its path depends on how
 * many others asked before it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Paths;
using Engine.Physics;
using Engine.Tests.Physics;

namespace Engine.Tests.Paths;

public sealed class PathAgentTests
{
    /// <summary>
    /// Chooses what moves the agent: its bare transform, or a Rigidbody2D of the named type.
    /// </summary>
    public enum Carrier { Transform, KinematicBody, DynamicBody }

    // A level 20 × 10 with a wall across the middle, open at the top.
    private static PathGrid Level()
    {
        // Reaches from y -5 to 2 and has to stand before Scan, which turns the colliders present
        // into blocked nodes.
        Bodies.Wall("Wall", new Vector2(0, -1.5f), new Vector2(1, 7));
        var grid = new GameObject("Grid").AddComponent<PathGrid>();
        grid.Width = 20;
        grid.Depth = 10;
        grid.Scan();
        return grid;
    }

    private static PathAgent Agent(Vector2 at, Carrier carrier)
    {
        var go = new GameObject("Agent") { Tag = "Bot" };
        go.transform.Position = new Vector3(at, 0);
        go.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.4f, 0.6f);
        if (carrier != Carrier.Transform)
            go.AddComponent<Rigidbody2D>().BodyType = carrier == Carrier.KinematicBody ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        return go.AddComponent<PathAgent>();
    }

    [Theory]
    [InlineData(Carrier.Transform)]
    [InlineData(Carrier.KinematicBody)]
    [InlineData(Carrier.DynamicBody)]
    public void An_agent_walks_around_the_wall_to_its_destination_at_its_speed(Carrier carrier)
    {
        using var t = new TestWorld();
        Level();
        var agent = Agent(new Vector2(-5, -3), carrier);
        agent.MaxSpeed = 4;
        agent.Destination = new Vector2(5, -3);
        t.World.StepFrames(3);

        Assert.Equal(4, agent.DesiredVelocity.Length(), 3);
        float remaining = agent.RemainingDistance;
        // The straight line is 10 long; the way up over the wall's top at y 2 and down again is
        // about half as long again or more.
        Assert.InRange(remaining, 15, 25);
        Assert.False(agent.ReachedEndOfPath);

        Assert.True(t.World.StepUntil(() => agent.ReachedEndOfPath, 60 * 10));
        // Shows that the agent stays put after arriving. This half second is part of the time
        // checked at the end: with 16 units remaining, the clock must read 4.3 to 5.5.
        t.World.StepSeconds(0.5);
        Assert.InRange(Vector2.Distance(agent.Position, new Vector2(5, -3)), 0, 0.2f);
        Assert.Equal(Vector2.Zero, agent.DesiredVelocity);
        Assert.True(agent.transform.Position.X > 4.7f);
        // The whole walk took about as long as the path is at 4 units per second.
        Assert.InRange(t.World.Time.GameTime, remaining / 4 + 0.3, remaining / 4 + 1.5);
    }

    [Fact]
    public void An_agent_that_may_not_move_stands_still_and_goes_on_when_allowed()
    {
        using var t = new TestWorld();
        Level();
        var agent = Agent(new Vector2(-5, -3), Carrier.Transform);
        agent.CanMove = false;
        agent.Destination = new Vector2(-5, 3);
        t.World.StepSeconds(1);
        Assert.Equal(new Vector2(-5, -3), agent.Position);
        // Being held back stops the walking but not the search.
        Assert.True(agent.HasPath);
        Assert.Equal(Vector2.Zero, agent.DesiredVelocity);

        agent.CanMove = true;
        Assert.True(t.World.StepUntil(() => agent.ReachedEndOfPath, 60 * 5));
    }

    [Fact]
    public void Agents_sent_off_in_the_same_frame_search_again_in_different_frames_within_the_repath_period()
    {
        using var t = new TestWorld(frameSeconds: 0.02);
        Level();
        var target = new GameObject("Target").transform;
        target.Position = new Vector3(-5, 3, 0);
        var agents = Enumerable.Range(0, 5).Select(i => Agent(new Vector2(-8 + i, -3), Carrier.Transform)).ToList();
        foreach (var a in agents)
        {
            a.CanMove = false;
            a.Target = target;
        }
        // Their first searches take their turns, two a frame.
        t.World.Step();
        // Two were served in the step above, so the other three need two more frames. The target
        // moves only after that, or a late first search would pass for a repeated one.
        Assert.True(t.World.StepUntil(() => PathSearchQueue.Waiting == 0, 5));
        target.Position = new Vector3(6, -3, 0);

        // The frame in which each agent's path first ends at the target's new place.
        var found = new int?[agents.Count];
        for (int frame = 1; frame <= 60 && found.Any(f => f is null); frame++)
        {
            t.World.Step();
            for (int i = 0; i < agents.Count; i++)
                if (found[i] is null && agents[i].Path[^1] == new Vector2(6, -3)) found[i] = frame;
        }

        // The limit is one and a half repath periods in frames of 0.02 seconds, plus one; a period
        // of 0.5 would give 38.5.
        Assert.All(found, f => Assert.InRange(f!.Value, 1, 1.5 / 0.02 * agents[0].RepathRate + 1));
        Assert.True(found.Distinct().Count() >= 4, string.Join(", ", found));
    }

    [Fact]
    public void Agents_search_two_a_frame_in_the_order_they_asked_and_walk_on_while_they_wait()
    {
        using var t = new TestWorld();
        Level();
        var agents = Enumerable.Range(0, 5).Select(i => Agent(new Vector2(-8 + i, -3), Carrier.Transform)).ToList();
        foreach (var a in agents)
        {
            // With a rate of 0 they must not ask again by themselves, or the counts at the end
            // would differ.
            a.RepathRate = 0;
            a.Destination = new Vector2(6, -3);
        }
        // A path outranks waiting here, so an agent that walks an old path while queued shows as p
        // and needs its own check.
        string Searched() => string.Concat(agents.Select(a => a.HasPath ? 'p' : a.WaitingForSearch ? 'w' : '-'));

        t.World.Step();
        Assert.Equal("ppwww", Searched());
        Assert.Equal(2, PathSearchQueue.SearchesThisFrame);

        // A disabled agent loses its turn without using the frame's budget; the first agent asks
        // again behind those still waiting and walks on along its old path meanwhile.
        agents[2].Enabled = false;
        agents[0].Destination = new Vector2(6, 3);
        var before = agents[0].Position;
        t.World.Step();
        // The queue was 2, 3, 4, 0: agent 2 is passed over, 3 and 4 use up the two searches, and 0
        // is left for the next frame.
        Assert.Equal("pp-pp", Searched());
        Assert.True(agents[0].WaitingForSearch);
        Assert.Equal(new Vector2(6, -3), agents[0].Path[^1]);
        Assert.NotEqual(before, agents[0].Position);

        t.World.Step();
        Assert.False(agents[0].WaitingForSearch);
        Assert.Equal(new Vector2(6, 3), agents[0].Path[^1]);
        Assert.Equal(1, PathSearchQueue.SearchesThisFrame);
        Assert.Equal(0, PathSearchQueue.Waiting);
    }

    [Fact]
    public void An_agent_follows_a_moving_target_transform_and_teleports_on_request()
    {
        using var t = new TestWorld();
        Level();
        var agent = Agent(new Vector2(-5, -3), Carrier.Transform);
        var target = new GameObject("Target").transform;
        target.Position = new Vector3(-5, 3, 0);
        agent.Target = target;
        agent.RepathRate = 0.25f;
        t.World.StepSeconds(0.5);

        target.Position = new Vector3(6, -3, 0);
        // The distance is tested as well because the flag alone could still be true for the path
        // to the target's first place.
        Assert.True(t.World.StepUntil(() => agent.ReachedEndOfPath && Vector2.Distance(agent.Position, new Vector2(6, -3)) < 0.2f, 60 * 10));

        agent.Teleport(new Vector2(-8, 0));
        Assert.Equal(new Vector2(-8, 0), agent.Position);
        // Teleporting drops the old path, which began elsewhere; the next step searches from the
        // new position.
        Assert.False(agent.HasPath);
        t.World.Step();
        Assert.True(agent.HasPath);
        Assert.Equal(new Vector2(-8, 0), agent.Path[0]);
    }

    [Theory]
    [InlineData(Carrier.Transform)]
    [InlineData(Carrier.KinematicBody)]
    public void An_agent_moved_character_enters_and_leaves_a_static_trigger(Carrier carrier)
    {
        using var t = new TestWorld();
        Level();
        // Spans x -4 to -3. The agent, 0.4 wide, starts clear of it at -5 and stops clear of it
        // near -1.8, so enter and exit both happen on one walk.
        var zone = Bodies.Circle("Door", new Vector2(-3.5f, -3), 0.5f, trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var agent = Agent(new Vector2(-5, -3), carrier);
        var agentLog = agent.gameObject.AddComponent<ContactLog>();
        string? tagSeen = null;
        zoneLog.OnEnter = other => tagSeen = other.Tag;
        agent.Destination = new Vector2(-1.8f, -3);

        Assert.True(t.World.StepUntil(() => agent.ReachedEndOfPath, 60 * 5));
        t.World.StepSeconds(0.2);

        Assert.Equal(["TriggerEnter:Agent", "TriggerStay:Agent", "TriggerExit:Agent"], zoneLog.Story());
        Assert.Equal(["TriggerEnter:Door", "TriggerStay:Door", "TriggerExit:Door"], agentLog.Story());
        Assert.Equal("Bot", tagSeen);
    }
}
