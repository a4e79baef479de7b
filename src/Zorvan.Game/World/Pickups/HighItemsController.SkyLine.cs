using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Pickups;

// The sky line: one coin every `distance` units at `farMaxItems`, segments of 15 to 29 coins per lane.
public sealed partial class HighItemsController
{
    private static bool RunnerFlies => Modules.useJumper || Modules.useRocket || Modules.useCable;

    private void LaySkyLine()
    {
        if (!RunnerFlies)
        {
            if (!lockAllItem)
                ResetAllItems();
            return;
        }
        lockAllItem = false;
        if (oldIndexCoins < 0 || oldIndexCoins >= listCoins.Count)
            return;
        var last = listCoins[oldIndexCoins];
        if (IsFree(last))
        {
            Place(last, laneWidth * indexLane);
            StartSegment();
            return;
        }
        if (last.Transform.Position.Z > farMaxItems - distance)
            return;
        var next = FirstFree(listCoins);
        if (next < 0)
            return;
        float x;
        if (oldLane == indexLane)
            x = laneWidth * indexLane;
        else
        {
            // The first coin after a lane change sits between the two lanes.
            x = laneWidth / 2f * (indexLane != 0 ? indexLane : oldLane);
            oldLane = indexLane;
        }
        Place(listCoins[next], x);
        oldIndexCoins = next;
        runCoinLane += 1;
        if (runCoinLane == VectorMath.RoundToInt(rangeChange.X / 2f))
            OfferPowerUps();
        if (runCoinLane < totalCoinLane)
            return;
        oldLane = indexLane;
        indexLane = indexLane == 0 ? SideLane() : 0;
        StartSegment();
    }

    private void StartSegment()
    {
        totalCoinLane = Scene.Random.Range(VectorMath.RoundToInt(rangeChange.X), VectorMath.RoundToInt(rangeChange.Y));
        runCoinLane = 1;
    }

    private void OfferPowerUps()
    {
        var jumper = Modules.useJumper;
        if (!jumper && Scene.Random.Range(0, 100) >= percentItems)
            return;
        CollectCandidates(jumper);
        var both = jumper || Scene.Random.Range(0, 2) == 1;
        if (both && candidates.Count >= 2)
        {
            // Both lanes beside the line, the centre first when the line is on a side.
            PlaceCandidate(indexLane == 0 ? -1 : 0);
            PlaceCandidate(indexLane == 0 ? 1 : -indexLane);
        }
        else if (!both && candidates.Count >= 1)
            PlaceCandidate(indexLane != 0 ? 0 : SideLane());
        candidates.Clear();
    }

    private void CollectCandidates(bool jumper)
    {
        candidates.Clear();
        for (var i = 0; i < listItems.Count; i++)
        {
            if (!IsFree(listItems[i]))
                continue;
            // Outside a jump-pad flight a sky jetpack or hoverbike would start a second flight.
            if (!jumper && listItems[i].GetComponent<ItemInformation>() is { typeItem: TypeItems.jetpack or TypeItems.hoverbike })
                continue;
            candidates.Add(i);
        }
    }

    private void PlaceCandidate(int lane)
    {
        var pick = Scene.Random.Range(0, candidates.Count);
        Place(listItems[candidates[pick]], laneWidth * lane);
        candidates.RemoveAt(pick);
    }

    private int SideLane() => Scene.Random.Range(0, 2) == 0 ? -1 : 1;

    /// <summary>Shows a sky pickup at x on the line, starts it and hangs it on the newest chunk so that it scrolls with the track.</summary>
    private void Place(SceneObject pickup, float x)
    {
        // The registry serves every scene of the process; only a chunk of this one can carry its pickups.
        if (Modules.GetLastLaidTerrain() is { } chunk && chunk.Scene == Scene)
            pickup.SetParent(chunk);
        pickup.Transform.Position = new Vector3(x, heighItems, farMaxItems);
        pickup.SetActive(true);
        pickup.GetComponent<ItemInformation>()?.CallStart();
    }

    private static int FirstFree(List<SceneObject> pool)
    {
        for (var i = 0; i < pool.Count; i++)
            if (IsFree(pool[i]))
                return i;
        return -1;
    }
}
