using Zorvan.Engine.Scene;
using Zorvan.Game.World.Obstacles;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.World.Track;

/// <summary>How a chunk's reset sees its displays: each is an obstacle or a pickup, and an obstacle wins when it is both.</summary>
internal static class ChunkPieces
{
    public static bool IsObstacleOrPickup(SceneObject piece) =>
        piece.GetComponent<BarrierController>() is not null || piece.GetComponent<ItemInformation>() is not null;

    public static void Start(SceneObject display)
    {
        if (display.GetComponent<BarrierController>() is { } barrier)
            barrier.CallStart();
        else
            display.GetComponent<ItemInformation>()?.CallStart();
    }
}
