using Zorvan.Game.Flow.Input;

namespace Zorvan.Game.Replays;

/// <summary>Hero commands given by code (the autopilot's), told to the run's recorder on their way to the hero.</summary>
public sealed class RecordedHeroCommands(IHeroCommands hero) : IHeroCommands
{
    public void MoveLeft(bool checkMoreMove) => Send(HeroCommand.left, checkMoreMove);

    public void MoveRight(bool checkMoreMove) => Send(HeroCommand.right, checkMoreMove);

    public void MoveUp(bool checkMoreMove) => Send(HeroCommand.up, checkMoreMove);

    public void MoveDown(bool checkMoreMove) => Send(HeroCommand.down, checkMoreMove);

    public void UseSkis() => Send(HeroCommand.hoverboard, false);

    /// <summary>Gives <paramref name="command"/> to <paramref name="hero"/>, as a recording's command is given again.</summary>
    public static void Give(IHeroCommands hero, HeroCommand command, bool checkMoreMove)
    {
        switch (command)
        {
            case HeroCommand.left: hero.MoveLeft(checkMoreMove); break;
            case HeroCommand.right: hero.MoveRight(checkMoreMove); break;
            case HeroCommand.up: hero.MoveUp(checkMoreMove); break;
            case HeroCommand.down: hero.MoveDown(checkMoreMove); break;
            case HeroCommand.hoverboard: hero.UseSkis(); break;
        }
    }

    private void Send(HeroCommand command, bool checkMoreMove)
    {
        RunRecorder.Instance?.NoteCommand(command, checkMoreMove);
        Give(hero, command, checkMoreMove);
    }
}
