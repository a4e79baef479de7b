/*
 * Drives a hero through the first guide steps and checks that a wrong move leaves the step alone,
 * while the right one advances it and turns the arrow.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner;

[Collection(Registry.RegistryCollection.Name)]
public sealed class TutorialTests
{
    [Fact]
    public void The_guide_advances_only_by_the_move_it_asks_for()
    {
        var run = new RunningHero();
        Modules.gameGuide = true;
        var panel = new SceneObject("GameGuide", scene: run.Scene);
        var arrow = new SceneObject("ArrowGuide", panel);
        Modules.panelGameGuide = panel;

        run.Hero.MoveRight(true);
        run.TickUntilSettled();
        Assert.Equal(0, Modules.stepGuide);

        run.Hero.MoveLeft(true);
        run.TickUntilSettled();
        Assert.Equal(1, Modules.stepGuide);
        Assert.Equal(180f, AngleAboutScreenAxis(arrow), 2);

        run.Hero.MoveRight(true);
        Assert.Equal(2, Modules.stepGuide);
        Assert.Equal(270f, AngleAboutScreenAxis(arrow), 2);
    }

    private static float AngleAboutScreenAxis(SceneObject arrow)
    {
        // For a turn about Z, z is sin(a/2) and w is cos(a/2). A turn of -90 degrees gives 2 * -45
        // = -90, which the last line wraps to 270.
        var q = arrow.Transform.LocalRotation;
        var degrees = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        return (degrees + 360f) % 360f;
    }
}
