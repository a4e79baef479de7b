/*
 * Checks that RunRecorder can note 2000 commands without allocating, by comparing the current
 * thread's count of allocated bytes before and after the loop.
 */
using Zorvan.Game.Replays;

namespace Zorvan.Game.Tests.Replays;

[Collection(Registry.RegistryCollection.Name)]
public sealed class RunRecorderAllocationTests
{
    [Fact]
    public void Recording_the_commands_of_a_long_run_allocates_nothing_on_the_shipped_stage()
    {
        using var game = RunReplayTests.ReturningPlayer(seed: 3);
        var recorder = RunRecorder.Instance!;
        Assert.True(recorder.Recording, "the menu's reset starts a recording");
        game.Frames(2);

        // About half an hour of the autopilot's commands, past the first chunk of the buffer.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2000; i++)
            recorder.NoteCommand((HeroCommand)(i % 5), i % 2 == 0);
        // The difference is taken before the assertion, so that whatever the assertion allocates
        // isn't counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
