/*
 * Ticks small scenes at 60 frames a second and checks how many particles live, how they change and
 * which renderers the scene's RenderWorld lists. Make builds most effects, and each test then
 * counts frames against the lifetimes, rates and durations it set. The last test runs a drawn and
 * an undrawn scene side by side to show that drawing affects particles but not the effect's clock.
 */
using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using GameScene = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The object is inactive while setUp runs, so the effect first becomes active with its
    /// settings already in place rather than with the defaults.
    /// </summary>
    private static ParticleSystem Make(GameScene scene, Action<ParticleSystem> setUp)
    {
        var template = new SceneObject("Effect", scene: scene);
        template.SetActive(false);
        var system = template.AddComponent<ParticleSystem>();
        setUp(system);
        template.SetActive(true);
        return system;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_then_the_pool_empties()
    {
        var scene = new GameScene(1);
        var system = Make(scene, p =>
        {
            p.Burst = 10;
            p.Looping = false;
            p.Duration = 0f;
            p.MinLifetime = p.MaxLifetime = 0.5f;
        });
        scene.Tick(1f / 60f);
        Assert.Equal(10, system.AliveCount);
        // 40 frames are about 0.67 seconds, past the lifetime of 0.5.
        for (var i = 0; i < 40; i++)
            scene.Tick(1f / 60f);
        Assert.Equal(0, system.AliveCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Emission_rate_is_capped_by_the_pool_and_particles_fade_and_fall()
    {
        var scene = new GameScene(1);
        var system = Make(scene, p =>
        {
            // At 10 particles a frame the pool of 32 fills within four frames. None die in the
            // second that follows, as they live for 10.
            p.EmissionRate = 600f;
            p.MaxParticles = 32;
            p.MinLifetime = p.MaxLifetime = 10f;
            p.Gravity = new Vector3(0f, -10f, 0f);
            // With no starting speed, only gravity can move a particle below 0.
            p.MinSpeed = p.MaxSpeed = 0f;
            p.StartColor = new Mathematics.Color(1f, 1f, 1f, 1f);
            p.EndColor = new Mathematics.Color(1f, 1f, 1f, 0f);
        });
        for (var i = 0; i < 60; i++)
            scene.Tick(1f / 60f);

        Assert.Equal(32, system.AliveCount);
        foreach (var p in system.Particles)
        {
            Assert.True(p.Position.Y < 0f);
            // After at most a second of a ten-second life, alpha has gone from 1 to about 0.9 at
            // the lowest.
            Assert.True(p.Color.A < 1f && p.Color.A > 0.8f);
        }
    }

    [Fact]
    public void Particles_freeze_while_the_game_is_paused()
    {
        var scene = new GameScene(1);
        var system = Make(scene, p => { p.Burst = 5; p.Looping = false; p.MinLifetime = p.MaxLifetime = 1f; });
        scene.Tick(1f / 60f);
        scene.Time.TimeScale = 0f;
        // Two seconds of frames would outlast the one-second lifetime if the particles still aged.
        for (var i = 0; i < 120; i++)
            scene.Tick(1f / 60f);
        Assert.Equal(5, system.AliveCount);
    }

    [Fact]
    public void A_copy_runs_its_own_pool_and_leaves_its_template_alone()
    {
        var scene = new GameScene(1);
        var original = Make(scene, p => { p.Burst = 4; p.Looping = false; p.MinLifetime = p.MaxLifetime = 5f; });
        scene.Tick(1f / 60f);

        // Copied after the original's burst: the copy makes its own burst of 4, and Emit adds 3 to
        // make 7, while the original stays at 4.
        var copy = scene.Instantiate(original.SceneObject).GetComponent<ParticleSystem>()!;
        scene.Tick(1f / 60f);
        copy.Emit(3);

        Assert.Equal(4, original.AliveCount);
        Assert.Equal(7, copy.AliveCount);
        Assert.Equal(2, RenderWorld.Of(scene).ParticleSystems.Count);
    }

    [Fact]
    public void Disabled_renderers_leave_the_render_world_and_copies_join_it()
    {
        var scene = new GameScene(1);
        var a = new SceneObject("A", scene: scene).AddComponent<MeshRenderer>();
        var b = new SceneObject("B", scene: scene).AddComponent<MeshRenderer>();
        var copy = scene.Instantiate(a.SceneObject).GetComponent<MeshRenderer>()!;
        var world = RenderWorld.Of(scene);
        Assert.Equal(3, world.MeshRenderers.Count);

        a.SceneObject.SetActive(false);
        Assert.Equal(2, world.MeshRenderers.Count);
        Assert.Contains(copy, Members(world));
        Assert.Contains(b, Members(world));
        // The second call changes nothing and must not list the renderer twice, which would give
        // 4.
        a.SceneObject.SetActive(true);
        a.SceneObject.SetActive(true);
        Assert.Equal(3, world.MeshRenderers.Count);
    }

    private static List<MeshRenderer> Members(RenderWorld world)
    {
        var list = new List<MeshRenderer>();
        for (var i = 0; i < world.MeshRenderers.Count; i++)
            list.Add(world.MeshRenderers[i]);
        return list;
    }

    [Fact]
    public void In_a_world_nothing_draws_an_effect_emits_nothing_yet_plays_and_stops_on_the_same_clock()
    {
        (bool Playing, float PlayTime) Clock(GameScene scene, ParticleSystem system, int frames)
        {
            for (var i = 0; i < frames; i++)
                scene.Tick(1f / 60f);
            return (system.IsPlaying, system.PlayTime);
        }
        void SetUp(ParticleSystem p)
        {
            p.EmissionRate = 120f;
            p.Looping = false;
            p.Duration = 0.5f;
        }
        var drawnScene = new GameScene(1);
        var drawn = Make(drawnScene, SetUp);
        var undrawnScene = new GameScene(1);
        // Set before the effect is made, so the effect is never active in a drawn world.
        RenderWorld.Of(undrawnScene).Drawn = false;
        var undrawn = Make(undrawnScene, SetUp);

        // 12 frames are 0.2 seconds, inside the duration of 0.5. The play times must be equal, not
        // merely close.
        Assert.Equal(Clock(drawnScene, drawn, 12), Clock(undrawnScene, undrawn, 12));
        Assert.True(undrawn.IsPlaying);
        Assert.Equal(0, undrawn.AliveCount);
        Assert.True(drawn.AliveCount > 0);
        // 42 frames in all are 0.7 seconds, so both effects have stopped by themselves.
        Assert.Equal(Clock(drawnScene, drawn, 30), Clock(undrawnScene, undrawn, 30));
        Assert.False(undrawn.IsPlaying);
    }
}
