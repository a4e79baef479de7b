using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Input;

/// <summary>
/// The keyboard's and the gamepad's swipes: arrow keys, W, A, S, D or the d-pad move, jump and roll on the frame
/// the key goes down, queued like a touch swipe, and so does each push of the left stick; Space or the gamepad's A
/// is the double tap. Ignored while the game is paused.
/// </summary>
public sealed class KeyCommands : Component
{
    /// <summary>How far (0 to 1) the stick must be pushed for a command.</summary>
    private const float stickPush = 0.6f;
    /// <summary>How near the centre the stick must come back before its next push counts.</summary>
    private const float stickRelease = 0.3f;

    private InputState? input;
    private bool stickPushed;

    /// <summary>Where the commands go (the hero of the run); none sends nothing.</summary>
    public IHeroCommands? Commands { get; set; }

    protected override void Awake() => input = InputState.For(Scene);

    protected override void Update()
    {
        if (input is null || Time.TimeScale == 0f)
            return;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A) || input.GetButtonDown(GamepadButton.DPadLeft))
            Commands?.MoveLeft(true);
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D) || input.GetButtonDown(GamepadButton.DPadRight))
            Commands?.MoveRight(true);
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W) || input.GetButtonDown(GamepadButton.DPadUp))
            Commands?.MoveUp(true);
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.S) || input.GetButtonDown(GamepadButton.DPadDown))
            Commands?.MoveDown(true);
        if (input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.A))
            Commands?.UseSkis();
        ReadStick();
    }

    // One command per push: the main axis of the push picks it, a diagonal counting as vertical like a swipe.
    private void ReadStick()
    {
        var stick = input!.GamepadLeftStick;
        var reach = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (stickPushed)
        {
            stickPushed = reach >= stickRelease;
            return;
        }
        if (reach < stickPush)
            return;
        stickPushed = true;
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y))
        {
            if (stick.X < 0f)
                Commands?.MoveLeft(true);
            else
                Commands?.MoveRight(true);
        }
        else if (stick.Y > 0f)
            Commands?.MoveUp(true);
        else
            Commands?.MoveDown(true);
    }
}
