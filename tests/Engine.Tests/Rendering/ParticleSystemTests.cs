/*
 * Checks particle emission, lifetime, fading, bursts and the way play and stop pass down to child
 * systems. Worlds here run at 0.1 seconds a frame, so the expected counts follow from the number
 * of frames stepped. Settings are changed after the component is added but before the first step
 * or the call to Play, which is early enough for them to take effect.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    [Fact]
    public void Looping_system_emits_at_its_rate_and_particles_die_after_their_lifetime()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        var ps = new GameObject("sparks").AddComponent<ParticleSystem>();
        // Ten a second at 0.1 seconds a frame is one particle a frame, hence 3 after three frames.
        ps.EmissionRate = 10;
        ps.Lifetime = 0.5f;
        ps.Gravity = new Vector2(0, -10);

        t.World.StepFrames(3);
        Assert.True(ps.IsPlaying);
        Assert.Equal(3, ps.ParticleCount);

        // After a second a steady state holds: one born per frame, each living five frames.
        t.World.StepFrames(10);
        // The range allows for a particle that is just reaching the end of its life being counted
        // or not.
        Assert.InRange(ps.ParticleCount, 4, 5);

        ps.Stop();
        // After Stop the system no longer counts as playing, even though particles are still
        // alive; five more frames outlast them.
        Assert.False(ps.IsPlaying);
        t.World.StepFrames(5);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void One_shot_burst_plays_until_its_last_particle_dies()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        var ps = new GameObject("pop").AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.2f;
        ps.EmissionRate = 0;
        ps.Burst = 12;
        ps.Lifetime = 1f;

        t.World.StepFrames(2);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        // The burst goes off inside Play itself, before any step.
        Assert.Equal(12, ps.ParticleCount);
        t.World.StepFrames(5);
        // Emission ended at 0.2 seconds, but at 0.5 the system still counts as playing because its
        // particles live for 1 second. Six more frames make 1.1 seconds, past their end.
        Assert.True(ps.IsPlaying);
        Assert.Equal(12, ps.ParticleCount);
        t.World.StepFrames(6);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Particles_fade_from_start_to_end_colour_and_children_stop_with_the_parent()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        new GameObject("cam").AddComponent<Camera>();
        var parent = new GameObject("fx").AddComponent<ParticleSystem>();
        parent.EmissionRate = 0;
        parent.Burst = 1;
        parent.Lifetime = 1f;
        parent.StartColor = Color.White;
        parent.EndColor = Color.Black;
        var childGo = new GameObject("trail");
        childGo.transform.SetParent(parent.transform);
        var child = childGo.AddComponent<ParticleSystem>();

        t.World.StepFrames(5);
        var frame = ((HeadlessBackend)t.World.Renderer.Backend).LastFrame!;
        var spark = frame.World.Commands.First(c => c.Source == parent);
        // Red goes from 1 to 0 over 1 second, so after five frames a value near 0.5 or 0.6 is
        // expected, depending on whether the birth frame already ages the particle.
        Assert.InRange(spark.Color.R, 0.45f, 0.65f);

        // Clearing removes live particles at once, and it reaches the child, which had been
        // emitting with its default settings.
        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
    }
    [Fact]
    public void Play_and_stop_reach_child_systems_unless_told_otherwise()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        var parent = new GameObject("fx").AddComponent<ParticleSystem>();
        var child = new GameObject("sparks").AddComponent<ParticleSystem>();
        child.transform.SetParent(parent.transform);
        var grandchild = new GameObject("smoke").AddComponent<ParticleSystem>();
        grandchild.transform.SetParent(child.transform);
        foreach (var ps in new[] { parent, child, grandchild })
        {
            ps.PlayOnAwake = false;
            ps.EmissionRate = 0;
            ps.Burst = 2;
        }
        t.World.Step();
        Assert.False(parent.IsPlaying || child.IsPlaying || grandchild.IsPlaying);

        // Reaches the grandchild too, so the call passes down the whole chain and not just one
        // level.
        parent.Play();
        Assert.True(parent.IsPlaying && child.IsPlaying && grandchild.IsPlaying);
        Assert.Equal(2, grandchild.ParticleCount);

        parent.Stop(withChildren: false);
        Assert.False(parent.IsPlaying);
        Assert.True(child.IsEmitting && grandchild.IsEmitting);
        Assert.Equal(2, parent.ParticleCount); // stopping lets the live particles finish

        child.Stop();
        Assert.False(child.IsEmitting || grandchild.IsEmitting);
        // The grandchild was stopped along with its parent just above and stays that way, since
        // this call starts the child alone.
        child.Play(withChildren: false);
        Assert.True(child.IsPlaying);
        Assert.False(grandchild.IsEmitting);
    }

    [Fact]
    public void Timed_bursts_go_off_at_their_times_with_their_cycles_and_again_in_each_run_of_a_looping_system()
    {
        using var t = new TestWorld(frameSeconds: 0.1);
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.EmissionRate = 0;
        // Far longer than the test runs, so no particle dies and the count is a running total of
        // what was emitted.
        ps.Lifetime = 100f;
        ps.Duration = 1f;
        ps.Bursts.Add(new ParticleBurst(0f, 1));
        // Fires 10 at 0.25 and, one interval later, 10 at 0.65, so one run of the system emits 1 +
        // 20 = 21.
        ps.Bursts.Add(new ParticleBurst(0.25f, 10, Cycles: 2, Interval: 0.4f));
        ps.Play();
        Assert.Equal(1, ps.ParticleCount);
        t.World.StepFrames(3);            // 0.3 s: the first cycle of the second burst
        Assert.Equal(11, ps.ParticleCount);
        t.World.StepFrames(4);            // 0.7 s: its second cycle
        Assert.Equal(21, ps.ParticleCount);
        t.World.StepFrames(4);            // 1.1 s: the next run has begun with the burst at 0
        Assert.Equal(22, ps.ParticleCount);

        ps.Loop = false;
        // Playing again keeps the 22 live particles and starts the run from time 0. Fifteen frames
        // pass its 1 second, and without looping it adds exactly one run's 21.
        ps.Play();
        t.World.StepFrames(15);
        Assert.Equal(22 + 21, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
    }
}
