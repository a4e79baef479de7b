namespace Zorvan.Game.World.Magnet;

/// <summary>Kinds of coin magnet.</summary>
public enum TypeMagnet
{
    /// <summary>The magnet power-up: pulls every drawn coin around it to itself; its object is shown only while the power-up runs.</summary>
    magnet = 0,
    /// <summary>The sneakers' lane magnet: coins below and behind the runner in its lane, while the magnet power-up is off.</summary>
    sneaker = 1,
    /// <summary>The hoverboard's lane magnet: as the sneakers', while neither the magnet power-up nor the sneakers run.</summary>
    hoverboard = 2,
}
