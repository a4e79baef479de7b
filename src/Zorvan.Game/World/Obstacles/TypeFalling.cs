namespace Zorvan.Game.World.Obstacles;

/// <summary>How the runner falls when a collision part stops it.</summary>
public enum TypeFalling
{
    front = 0,
    back = 1,
    /// <summary>Backwards into the scenery.</summary>
    backScene = 2,
    /// <summary>The chaser catches the runner.</summary>
    policeCatch = 3,
}
