namespace Zorvan.Game.Flow.Input;

/// <summary>The five commands the player gives the hero: lane left and right, jump, roll, hoverboard.</summary>
public interface IHeroCommands
{
    void MoveLeft(bool checkMoreMove);

    void MoveRight(bool checkMoreMove);

    void MoveUp(bool checkMoreMove);

    void MoveDown(bool checkMoreMove);

    void UseSkis();
}
