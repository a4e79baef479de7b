using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Game.Economy.MysteryBox;

/// <summary>On a prize template: which name and description it shows, and the lowest and highest amount it pays.</summary>
public sealed class ItemBonusInformation : Component
{
    /// <summary>Index of the prize's name and description in the prize text families.</summary>
    public int indexInfo;
    /// <summary>Lowest (X) and highest (Y) amount, both possible.</summary>
    public Vector2 valueItem;
}
