using Zorvan.Engine.Scene;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.World.Obstacles;

/// <summary>Switches on what an obstacle or pickup leaves in its place when it is not shown.</summary>
public static class Alternatives
{
    /// <summary>
    /// Shows <paramref name="other"/> and starts it: as an obstacle, else as a pickup, else each of its direct
    /// children is shown and started as a pickup (a row of coins).
    /// </summary>
    public static void SwitchOn(SceneObject? other)
    {
        if (other is null)
            return;
        other.SetActive(true);
        if (other.GetComponent<BarrierController>() is { } barrier)
        {
            barrier.CallStart();
            return;
        }
        if (other.GetComponent<ItemInformation>() is { } item)
        {
            item.CallStart();
            return;
        }
        var children = other.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SetActive(true);
            children[i].GetComponent<ItemInformation>()?.CallStart();
        }
    }
}
