using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Economy.Shop;

/// <summary>How long and in which colour a row of the shop shows why a purchase did not happen.</summary>
public static class ShopNote
{
    /// <summary>Seconds a refusal stays in the row before the row's usual line comes back.</summary>
    public const float messageSeconds = 1f;

    /// <summary>The default colour of a refusal.</summary>
    public static readonly Color errorRed = new(0.93f, 0.16f, 0.16f);
}
