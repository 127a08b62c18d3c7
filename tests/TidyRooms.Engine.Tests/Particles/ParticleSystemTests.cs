/*
 * Drives a particle system through whole simulated frames and reads back the count, positions,
 * sizes and colours of its live particles. Each test makes an EngineWorld, gets a quiet emitter
 * from the shared helper, turns on just the setting it is about, and steps the world at 60 frames
 * a second. Expected numbers are therefore rate times time or rate times distance. Settings are
 * made before the frames that should show them, since emission and ageing happen as frames run.
 */
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Engine.Tests;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Time emission and start speed are zeroed so that a particle appears or moves only through
    /// what a test turns on. The 10 second life outlasts the longest run that keeps it, 60 frames
    /// or one second, so deaths do not disturb the counts.
    /// </summary>
    static ParticleSystem Emitter(out GameObject go)
    {
        go = new GameObject("Dust");
        var ps = go.AddComponent<ParticleSystem>();
        ps.emission.rateOverTime = 0f;
        ps.startLifetime = 10f;
        ps.startSpeed = 0f;
        return ps;
    }

    [Theory]
    [InlineData(0f, 30, 0)]
    [InlineData(0.1f, 30, 30)]
    [InlineData(0.5f, 10, 50)]
    public void Emission_over_distance_follows_the_emitter_and_stops_when_it_stands_still(float stepPerFrame, int frames, int expected)
    {
        using var w = new EngineWorld();
        var ps = Emitter(out var go);
        ps.emission.rateOverDistance = 10f;
        w.Frames(1);

        for (var i = 0; i < frames; i++)
        {
            go.transform.position += new Vector3(stepPerFrame, 0, 0);
            w.Frames(1);
        }

        // 0.1 × 30 frames is 3 units, and at 10 particles a unit that gives 30. One fewer is
        // allowed because summed float steps can fall just short of the last particle. Max keeps
        // the lower bound at 0 when none is expected.
        Assert.InRange(ps.particleCount, Math.Max(0, expected - 1), expected);
        if (expected > 0)
        {
            // laid along the way the emitter went, not heaped where it stopped
            Assert.InRange(ps.Live[0].position.X, 0f, stepPerFrame);
        }
    }

    [Fact]
    public void The_buffer_never_grows_past_maxParticles()
    {
        using var w = new EngineWorld();
        var ps = Emitter(out _);
        ps.maxParticles = 50;
        ps.emission.rateOverTime = 1000f;

        w.Frames(60);
        // About 1000 particles have been asked for by now, so the buffer is already full and a
        // direct Emit has to respect the same limit.
        ps.Emit(100);
        Assert.Equal(50, ps.particleCount);
        Assert.Equal(50, ps.Live.Length);
        Assert.Equal(50, ps.GetParticles(new Particle[200]));

        // Lowering the limit below the live count also drops the surplus, checked after one frame.
        ps.maxParticles = 20;
        w.Frames(1);
        Assert.Equal(20, ps.particleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 3f)]
    public void World_space_particles_stay_where_they_were_emitted(ParticleSimulationSpace space, float expectedX)
    {
        using var w = new EngineWorld();
        var ps = Emitter(out var go);
        ps.simulationSpace = space;
        ps.Emit(1);

        // The particle was emitted at the origin with no speed, so only this move can shift it.
        // Live gives world positions in both modes: a local particle is carried along to 3, a
        // world one stays at 0.
        go.transform.position = new Vector3(3, 0, 0);
        w.Frames(1);

        Assert.Equal(expectedX, ps.Live[0].position.X, 4);
    }

    [Fact]
    public void Stop_ends_emission_and_the_live_particles_finish_their_lives()
    {
        using var w = new EngineWorld();
        var ps = Emitter(out _);
        ps.emission.rateOverTime = 60f;
        ps.startLifetime = 0.5f;
        // 20 frames at 60 a second give about 20 particles, and a third of a second is too short
        // for one with a 0.5 second life to die.
        w.Frames(20);
        var alive = ps.particleCount;
        Assert.True(alive > 10);

        ps.Stop();
        w.Frames(1);
        Assert.False(ps.isPlaying);
        Assert.InRange(ps.particleCount, 1, alive);

        // Another half second outlasts even the particle emitted last before Stop.
        w.Frames(30);
        Assert.False(ps.IsAlive());

        ps.Play();
        w.Frames(10);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Size_colour_and_position_change_over_a_particles_life()
    {
        using var w = new EngineWorld();
        var ps = Emitter(out _);
        ps.startLifetime = 1f;
        ps.startSize = 1f;
        ps.sizeOverLifetime = new(1f, 0f);
        ps.colorOverLifetime = new(Color.white, Color.clear);
        ps.startColor = Color.red;
        ps.gravity = new Vector2(0, -10);
        ps.Emit(1);

        // 30 frames is half the one second life, so both ramps stand at 0.5. The start colour is
        // multiplied by the ramp: red 1 × 0.5, green 0 × 0.5. The fall is 10 × 0.25 / 2 = 1.25,
        // with room for the error of stepping by frames.
        w.Frames(30);

        var p = ps.Live[0];
        Assert.Equal(0.5f, p.size, 2);
        Assert.Equal(0.5f, p.color.r, 2);
        Assert.Equal(0f, p.color.g, 2);
        Assert.Equal(0.5f, p.color.a, 2);
        Assert.InRange(p.position.Y, -1.4f, -1.2f); // about g t² / 2 after half a second
    }

    [Fact]
    public void The_particles_are_sorted_with_the_sprites_through_their_renderer()
    {
        using var w = new EngineWorld();
        var ps = Emitter(out var go);
        ps.sortingLayerName = "TOOL";
        ps.sortingOrder = 3;

        // The helper adds only the ParticleSystem, so the renderer must have come with it. Sorting
        // values set on the system have to show in the renderer's key.
        var renderer = go.GetComponent<ParticleRenderer>();

        Assert.NotNull(renderer);
        Assert.Same(ps, renderer.System);
        Assert.Equal(new DrawKey(SortingLayer.Rank("TOOL"), 3, go.Serial, 0), DrawOrder.Key(renderer));
    }
}
