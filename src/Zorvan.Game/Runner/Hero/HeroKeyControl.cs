using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;

namespace Zorvan.Game.Runner.Hero;

/// <summary>
/// Keyboard swipes for the hero of the run: the arrow keys or A and D change lane on the frame the key goes down,
/// queued like a touch swipe.
/// </summary>
public sealed class HeroKeyControl : Component
{
    private InputState? input;

    protected override void Awake() => input = InputState.For(Scene);

    protected override void Update()
    {
        if (input is null || Modules.mainCharacter?.GetComponent<HeroController>() is not { } hero)
            return;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A))
            hero.MoveLeft(true);
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D))
            hero.MoveRight(true);
    }
}
