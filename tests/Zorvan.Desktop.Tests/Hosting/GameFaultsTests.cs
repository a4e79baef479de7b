/*
 * Runs a scene whose posted actions throw and checks what GameFaults writes and which exit code it
 * gives, first after a clean tick (0 and no text), then after seven faults in one tick.
 */
using Zorvan.Desktop.Hosting;
using Zorvan.Engine.Scene;

namespace Zorvan.Desktop.Tests.Hosting;

public class GameFaultsTests
{
    [Fact]
    public void A_game_that_threw_exits_with_1_after_writing_its_first_exceptions_and_the_count()
    {
        var scene = new Scene { ErrorPolicy = ErrorPolicy.Report };
        var errors = new StringWriter();
        using var faults = new GameFaults(scene, errors);
        scene.Tick(1f / 60f);
        Assert.Equal(0, faults.ExitCode());
        Assert.Equal("", errors.ToString());

        for (var i = 0; i < 7; i++)
        {
            // A for loop shares one variable among its closures; without this copy each message
            // would read "fault 7".
            var number = i;
            scene.Post(() => throw new InvalidOperationException($"fault {number}"));
        }
        scene.Tick(1f / 60f);

        Assert.Equal(1, faults.ExitCode());
        var written = errors.ToString();
        Assert.Contains("fault 0", written);
        Assert.Contains("fault 4", written);
        Assert.DoesNotContain("fault 5", written);
        Assert.Contains("threw 7 exception(s)", written);
    }
}
