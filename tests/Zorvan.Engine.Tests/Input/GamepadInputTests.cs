/*
 * Plays scripted gamepad input into a scene and compares it with what a component saw in its
 * Update. Start puts a Reader in a new scene and returns it with the script that drives that
 * scene. Steps such as Hold, Frames and Release run frames, and in each one the Reader adds a line
 * for every state it finds set.
 */
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Input;

public class GamepadInputTests
{
    /// <summary>Records what game code sees of the gamepad in its Update.</summary>
    private sealed class Reader : Component
    {
        public readonly List<string> Seen = [];

        protected override void Update()
        {
            var input = InputState.For(Scene);
            // The order of these checks fixes the order of lines within a frame: the frame in
            // which A goes down gives "A down", "A held" and "confirm".
            if (input.GetButtonDown(GamepadButton.A)) Seen.Add("A down");
            if (input.GetButton(GamepadButton.A)) Seen.Add("A held");
            if (input.GetButtonUp(GamepadButton.A)) Seen.Add("A up");
            if (input.ConfirmPressed) Seen.Add("confirm");
            if (input.BackPressed) Seen.Add("back");
            if (input.GamepadLeftStick != Vector2.Zero) Seen.Add($"stick {input.GamepadLeftStick}");
        }
    }

    private static (InputScript Script, Reader Reader) Start()
    {
        var scene = new SceneWorld();
        var reader = new SceneObject("Reader", scene: scene).AddComponent<Reader>();
        return (new InputScript(scene), reader);
    }

    [Fact]
    public void Buttons_report_down_held_and_up_once_each_and_B_is_the_back_key()
    {
        var (script, reader) = Start();

        script.Gamepad().Hold(GamepadButton.A).Frames().Release(GamepadButton.A).Press(GamepadButton.B).Stick(new Vector2(0f, 2f));

        Assert.Equal(
        [
            "A down", "A held", "confirm", // Hold
            "A held",                      // Frames
            "A up",                        // Release
            "back",                        // Press B: down frame only
            "stick <0, 1>",                // pushed past the edge: clamped to the unit square
        ], reader.Seen);
    }

    [Fact]
    public void Without_a_gamepad_no_button_is_held_and_unplugging_one_releases_its_buttons()
    {
        var (script, reader) = Start();

        script.Hold(GamepadButton.A);
        // The hold ran without a gamepad connected, so it must leave no trace.
        Assert.Empty(reader.Seen);

        script.Gamepad().Hold(GamepadButton.Start).Hold(GamepadButton.A).Stick(new Vector2(0.5f, 0f));
        // Drops the lines from the connected part, so that only the unplugging is compared. The
        // Reader does not ask about Start, and the stick must be back at zero, which leaves "A up"
        // alone.
        reader.Seen.Clear();
        script.Gamepad(connected: false).Frames();

        Assert.Equal(["A up"], reader.Seen);
    }
}
