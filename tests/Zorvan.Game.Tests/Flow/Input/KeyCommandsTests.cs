/*
 * Checks that keyboard and gamepad input become hero commands, one per press. The constructor
 * attaches KeyCommands to a scene and gives it a RecordedCommands list; an InputScript then feeds
 * that scene input frame by frame, and the test compares the list. xUnit builds a new instance for
 * each test, so no command carries over.
 */
using System.Numerics;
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
        // The mixed order pairs each arrow with a letter from another direction, so a swapped
        // mapping shows up as a wrong sequence.
        foreach (var key in new[] { Key.Left, Key.D, Key.Up, Key.S, Key.A, Key.Right, Key.W, Key.Down })
            script.Press(key);
        // Five frames of holding must still give a single skis entry.
        script.Hold(Key.Space).Frames(5).Release(Key.Space);

        Assert.Equal(["left(True)", "right(True)", "up(True)", "down(True)", "left(True)", "right(True)", "up(True)", "down(True)", "skis"],
            commands.Sent);
    }

    /// <summary>
    /// The diagonal (0.8, 0.8) is a tie and gives up. It follows (0.1, 0) with no exact zero
    /// between, so the stick need not be perfectly centred before a new push counts.
    /// </summary>
    [Fact]
    public void The_gamepad_sends_the_same_commands_once_per_press_and_once_per_push_of_the_stick()
    {
        var script = new InputScript(scene).Gamepad();
        foreach (var button in new[] { GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown })
            script.Press(button);
        script.Hold(GamepadButton.A).Frames(5).Release(GamepadButton.A);
        // Held out, wobbling, then back to the centre: one command. A diagonal counts as vertical.
        script.Stick(new(-0.9f, 0.1f)).Stick(new(-1f, 0f)).Stick(new(-0.4f, 0f)).Stick(new(0.1f, 0f))
            .Stick(new(0.8f, 0.8f)).Stick(Vector2.Zero).Stick(new(0.2f, -0.7f)).Stick(Vector2.Zero).Stick(new(0.7f, 0f));

        Assert.Equal(["left(True)", "right(True)", "up(True)", "down(True)", "skis", "left(True)", "up(True)", "down(True)", "right(True)"],
            commands.Sent);
    }

    /// <summary>
    /// A time scale of 0 is what pausing means here, and presses made meanwhile must leave the list
    /// empty.
    /// </summary>
    [Fact]
    public void Keys_do_nothing_while_the_game_is_paused()
    {
        scene.Time.TimeScale = 0f;
        new InputScript(scene).Press(Key.Left).Press(Key.Space);

        Assert.Empty(commands.Sent);
    }
}
