using Zorvan.Game.Flow.Input;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

/// <summary>Sends the player's commands to the hero of the run, whichever instance the main page placed last.</summary>
public sealed class RunHeroCommands : IHeroCommands
{
    private static HeroController? Hero => Modules.mainCharacter?.GetComponent<HeroController>();

    public void MoveLeft(bool checkMoreMove) => Hero?.MoveLeft(checkMoreMove);

    public void MoveRight(bool checkMoreMove) => Hero?.MoveRight(checkMoreMove);

    public void MoveUp(bool checkMoreMove) => Hero?.MoveUp(checkMoreMove);

    public void MoveDown(bool checkMoreMove) => Hero?.MoveDown(checkMoreMove);

    public void UseSkis() => Hero?.UseSkis();
}
