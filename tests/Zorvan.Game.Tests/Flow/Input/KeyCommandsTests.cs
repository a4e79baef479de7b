using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Input;

namespace Zorvan.Game.Tests.Flow.Input;

public sealed class KeyCommandsTests
{
    private readonly Scene scene = new();
    private readonly RecordedCommands commands = new();

    public KeyCommandsTests() =>
        new SceneObject("Keys", scene: scene).AddComponent<KeyCommands>().Commands = commands;

    [Fact]
    public void Arrows_and_their_letters_move_jump_and_roll_and_space_starts_the_hoverboard_once_per_press()
    {
        var script = new InputScript(scene);
        foreach (var key in new[] { Key.Left, Key.D, Key.Up, Key.S, Key.A, Key.Right, Key.W, Key.Down })
            script.Press(key);
        script.Hold(Key.Space).Frames(5).Release(Key.Space);

        Assert.Equal(["left(True)", "right(True)", "up(True)", "down(True)", "left(True)", "right(True)", "up(True)", "down(True)", "skis"],
            commands.Sent);
    }

    [Fact]
    public void Keys_do_nothing_while_the_game_is_paused()
    {
        scene.Time.TimeScale = 0f;
        new InputScript(scene).Press(Key.Left).Press(Key.Space);

        Assert.Empty(commands.Sent);
    }
}
