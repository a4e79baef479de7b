using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Pickups;

/// <summary>
/// Lays an endless line of coins in the sky while the runner flies, lane by lane, with occasional power-ups
/// beside it, and keeps the pools of coin sparkles and collection bursts. One instance lives on
/// <see cref="Modules.poolOthers"/>; sky pickups and effects come from fixed pools, so a flight allocates nothing.
/// </summary>
public sealed partial class HighItemsController : Component
{
    /// <summary>World units between lanes; lane L lies at x = 5 × L.</summary>
    private const float laneWidth = 5f;
    private const int firstSegmentCoins = 15;

    /// <summary>Height (y, world units) of the sky line: where the flights go.</summary>
    public float heighItems = SkyLevel.height;
    /// <summary>z (world units) at which new sky pickups appear.</summary>
    public float farMaxItems = 50f;
    /// <summary>Range of the number of coins per lane segment.</summary>
    public Vector2 rangeChange = new(15f, 30f);
    /// <summary>Chance in percent of power-ups beside the line at a segment's middle.</summary>
    public int percentItems = 5;
    public List<SceneObject> listCoins = [];
    public List<SceneObject> listItems = [];
    public List<SceneObject> listParCoins = [];
    public List<SceneObject> listParEatCoins = [];
    public List<SceneObject> listParEatItems = [];
    /// <summary>The sky pools are cleared and idle.</summary>
    public bool lockAllItem = true;
    public int oldIndexCoins;
    public int runCoinLane;
    public int totalCoinLane = firstSegmentCoins;
    /// <summary>Lane of the line: -1 left, 0 centre, 1 right.</summary>
    public int indexLane;
    public int oldLane;
    /// <summary>World units between sky coins along z.</summary>
    public float distance = 5f;

    private readonly List<int> candidates = [];

    /// <summary>The sky pickups that can hang on one chunk at once.</summary>
    public int SkyPickupCount => listCoins.Count + listItems.Count;

    /// <summary>Hides every sky coin and sky power-up and takes them back into the pool.</summary>
    public void ResetAllItems()
    {
        HideAll(listCoins);
        HideAll(listItems);
        lockAllItem = true;
    }

    /// <summary>
    /// Before a run: the sky pickups go back to the pool and the line starts again from the centre, as in the first
    /// run of a session, so no run's flights depend on where an earlier run's line was left.
    /// </summary>
    public void ResetForNewRun()
    {
        ResetAllItems();
        oldIndexCoins = runCoinLane = indexLane = oldLane = 0;
        totalCoinLane = firstSegmentCoins;
    }

    protected override void FixedUpdate()
    {
        if (Modules.statusGame == StatusGame.play)
            LaySkyLine();
    }

    private void HideAll(List<SceneObject> pool)
    {
        for (var i = 0; i < pool.Count; i++)
        {
            pool[i].SetActive(false);
            pool[i].SetParent(SceneObject);
        }
    }

    /// <summary>Hidden for the pool: switched off, or left under a chunk that has gone.</summary>
    private static bool IsFree(SceneObject pickup) => !pickup.ActiveInHierarchy;
}
