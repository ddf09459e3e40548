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
        ps.EmissionRate = 10;
        ps.Lifetime = 0.5f;
        ps.Gravity = new Vector2(0, -10);

        t.World.StepFrames(3);
        Assert.True(ps.IsPlaying);
        Assert.Equal(3, ps.ParticleCount);

        // After a second a steady state holds: one born per frame, each living five frames.
        t.World.StepFrames(10);
        Assert.InRange(ps.ParticleCount, 4, 5);

        ps.Stop();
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
        Assert.Equal(12, ps.ParticleCount);
        t.World.StepFrames(5);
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
        Assert.InRange(spark.Color.R, 0.45f, 0.65f);

        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);
        Assert.Equal(0, child.ParticleCount);
    }
}
