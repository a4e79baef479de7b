using System.Numerics;

namespace Zorvan.Game.Runner.PowerUps;

/// <summary>
/// Layout of the timer panels in their container (canvas units, y up from the container's floor): even slots stack
/// in the left column, odd slots in the right, two slots per row.
/// </summary>
public static class PanelSlots
{
    /// <summary>Centre x of the left and of the right column.</summary>
    public const float leftX = -158f, rightX = 158f;
    /// <summary>Height of one row of panels.</summary>
    public const float rowHeight = 46f;

    public static bool IsLeft(int slot) => slot % 2 == 0;

    public static bool SameColumn(int a, int b) => a % 2 == b % 2;

    public static float RestY(int slot) => slot / 2 * rowHeight;

    public static Vector3 PointOf(int slot) => new(IsLeft(slot) ? leftX : rightX, RestY(slot), 0f);
}
