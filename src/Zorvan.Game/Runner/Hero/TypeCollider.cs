namespace Zorvan.Game.Runner.Hero;

/// <summary>How a contact with the hero was classified.</summary>
public enum TypeCollider
{
    top = 0,
    bottom = 1,
    right = 2,
    left = 3,
    front = 4,
    slower = 5,
}
