using Zorvan.Engine.Scene;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.State.Registry;

// What obstacles, pickups and magnets need from the rest of the game: the mission and challenge catalogues,
// the sky coin controller, the chunk laid last and the run's coin count.
public static partial class Modules
{
    /// <summary>Mission item kinds; a mission token shows the model at <see cref="indexItemMissions"/>.</summary>
    public static List<ListMissionsClass> listMissions = [];
    /// <summary>Challenge letters; a challenge token shows the model of the next letter needed.</summary>
    public static List<ListChallengeClass> listChallenge = [];

    /// <summary>Empties the catalogues handed over by the resource list.</summary>
    public static void ResetWorldCatalogues()
    {
        listMissions = [];
        listChallenge = [];
    }

    /// <summary>The sky coin line and effect pools carried by <see cref="poolOthers"/>, if it is there.</summary>
    public static HighItemsController? GetHighItemsController() => poolOthers?.GetComponent<HighItemsController>();

    /// <summary>The chunk the track laid most recently; sky coins attach to it so that they scroll with the track.</summary>
    public static SceneObject? GetLastLaidTerrain()
    {
        SceneObject? chunk = null;
        ReadLastLaidTerrain(ref chunk);
        return chunk;
    }

    /// <summary>Counts one coin of the run and shows the new count.</summary>
    public static void AddCoinPlayer()
    {
        coinPlayer += 1;
        ShowCoinPlayer();
    }

    /// <summary>Seam for the track controller: names the chunk it laid last. Left out, sky coins stay where they are put.</summary>
    static partial void ReadLastLaidTerrain(ref SceneObject? chunk);

    /// <summary>Seam for the HUD: its coin text shows <see cref="coinPlayer"/>.</summary>
    static partial void ShowCoinPlayer();

    static partial void ResetRaisedCoinRows() => GetHighItemsController()?.ResetForNewRun();
}
