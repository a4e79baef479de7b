using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Input;

/// <summary>
/// The keyboard's swipes: arrow keys or W, A, S, D move, jump and roll on the frame the key goes down, queued like a
/// touch swipe; Space is the double tap. Ignored while the game is paused.
/// </summary>
public sealed class KeyCommands : Component
{
    private InputState? input;

    /// <summary>Where the commands go (the hero of the run); none sends nothing.</summary>
    public IHeroCommands? Commands { get; set; }

    protected override void Awake() => input = InputState.For(Scene);

    protected override void Update()
    {
        if (input is null || Time.TimeScale == 0f)
            return;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A))
            Commands?.MoveLeft(true);
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D))
            Commands?.MoveRight(true);
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.W))
            Commands?.MoveUp(true);
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.S))
            Commands?.MoveDown(true);
        if (input.GetKeyDown(Key.Space))
            Commands?.UseSkis();
    }
}
