/*
 * Checks how CurvedController moves the four parameters of CurvedWorld, two bends and two biases,
 * in legs that each stop at a bound. Build puts both components on one object, and the tests tick
 * the scene and watch the mesRun flags, which are true while a leg is under way. Modules supplies
 * the game status, the game speed and the curvedHorizon setting; creating the LookScene resets
 * them, so a test changes them only after Build.
 */
using Zorvan.Engine.Rendering;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.World.Look;

[Collection(Registry.RegistryCollection.Name)]
public sealed class CurvedControllerTests
{
    private static (LookScene Look, CurvedWorld Curve, CurvedController Sway) Build()
    {
        // Each parameter gets a range of its own, so a value checked against or driven by another
        // parameter's bounds would stand out.
        var look = new LookScene();
        var holder = look.Add("Curved");
        var curve = holder.AddComponent<CurvedWorld>();
        var sway = holder.AddComponent<CurvedController>();
        (sway.minXBend, sway.maxXBend) = (0.5f, 3f);
        (sway.minYBend, sway.maxYBend) = (-2f, 2f);
        (sway.minXBias, sway.maxXBias) = (5f, 6f);
        (sway.minYBias, sway.maxYBias) = (-1f, 0f);
        // Bigger steps than the default, so that many legs end within the test.
        sway.speedXBend = sway.speedYBend = sway.speedXBias = sway.speedYBias = new(-0.2f, 0.2f);
        return (look, curve, sway);
    }

    [Fact]
    public void Every_parameter_walks_within_its_bounds_and_each_leg_ends_exactly_at_a_bound()
    {
        var (look, curve, sway) = Build();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.5f;
        var endedLegs = new int[4];
        // Holds the flags of the previous tick. A leg has ended when a flag was true then and is
        // false now, so the flags are stored only after the comparison.
        var wasRunning = new bool[4];
        for (var step = 0; step < 5000; step++)
        {
            look.Tick();
            var values = new[] { curve.BendX, curve.BendY, curve.BiasX, curve.BiasY };
            var running = new[] { sway.mesRunXBend, sway.mesRunYBend, sway.mesRunXBias, sway.mesRunYBias };
            var bounds = new[] { (sway.minXBend, sway.maxXBend), (sway.minYBend, sway.maxYBend), (sway.minXBias, sway.maxXBias), (sway.minYBias, sway.maxYBias) };
            for (var p = 0; p < 4; p++)
            {
                // The X bend (0.5 to 3) and the X bias (5 to 6) both exclude 0, so those two start
                // out of range and the range check has to wait for their first finished leg.
                var (min, max) = bounds[p];
                // The first leg starts from the straight world, which may lie outside the authored bounds.
                if (endedLegs[p] > 0)
                    Assert.InRange(values[p], min, max);
                if (wasRunning[p] && !running[p])
                {
                    endedLegs[p]++;
                    // The comparison is exact on purpose: the last step of a leg must land on the
                    // bound itself, not just short of it or past it.
                    Assert.True(values[p] == min || values[p] == max, $"parameter {p} ended a leg at {values[p]}");
                }
                wasRunning[p] = running[p];
            }
        }
        // Without a minimum count the checks above could pass for a parameter that hardly moved.
        Assert.All(endedLegs, count => Assert.True(count >= 10, $"only {count} legs ended"));
        // The component's value must also reach the scene's RenderSettings.
        Assert.Equal(RenderSettings.Of(look.Scene).BendX, curve.BendX);
    }

    [Fact]
    public void A_leg_step_is_drawn_from_the_speed_range_times_the_game_speed()
    {
        var (look, _, sway) = Build();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.5f;
        for (var step = 0; step < 400; step++)
        {
            look.Tick();
            // The range of -0.2 to 0.2 times the game speed of 1.5 gives -0.3 to 0.3. The step is
            // looked at only during a leg.
            if (sway.mesRunXBend)
                Assert.InRange(sway.valueXBend, -0.3f, 0.3f);
        }
    }

    [Theory]
    [InlineData(StatusGame.menu)]
    [InlineData(StatusGame.over)]
    [InlineData(StatusGame.flyScene)]
    public void Outside_play_the_horizon_keeps_its_last_values(StatusGame status)
    {
        var (look, curve, _) = Build();
        Modules.statusGame = StatusGame.play;
        // Lets the sway run first, so that the values to be kept come from play and not from the
        // untouched start.
        look.Tick(50);
        var before = (curve.BendX, curve.BendY, curve.BiasX, curve.BiasY);
        Modules.statusGame = status;
        look.Tick(200);
        Assert.Equal(before, (curve.BendX, curve.BendY, curve.BiasX, curve.BiasY));
    }

    [Fact]
    public void With_the_setting_off_the_object_hides_and_the_world_stays_straight()
    {
        var (look, curve, sway) = Build();
        // Has to come after Build, whose LookScene resets the registry, and before the first tick.
        Modules.curvedHorizon = 0;
        Modules.statusGame = StatusGame.play;
        look.Tick(300);
        Assert.False(sway.SceneObject.ActiveSelf);
        var settings = RenderSettings.Of(look.Scene);
        Assert.Equal((0f, 0f, 0f, 0f), (settings.BendX, settings.BendY, settings.BiasX, settings.BiasY));
        Assert.Equal(0f, curve.BendX);
    }
}
