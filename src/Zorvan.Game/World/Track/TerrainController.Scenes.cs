using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// Rebuilding the row: at the saved run point, in another normal scene, or in reverse on the bonus road.
public sealed partial class TerrainController
{
    /// <summary>Rebuilds the row at the point where the last run stopped; called by the main page before every run.</summary>
    public void ResetTerrain()
    {
        CancelInvoke(nameof(UpdateSpeedMap));
        CancelInvoke(nameof(UpdateSpeedBack));
        oldIndexScenesNow = -1;
        Modules.panelFakeCity?.SetActive(true);

        RestoreOriginSizes();
        indexScenesNow = Modules.indexTypeTerrain;
        runCodeTerrain = Modules.indexRunTerrain;
        pointCodeTerrain = Modules.pointRunTerrain;
        listCodeTerrain = Modules.listCodeTerrain;
        runFront = 1;
        shownScore = -1;
        shownDifference = -1;

        ClearRow();
        // The first chunk is complete at once: the menu shows it on the very next frame.
        for (var i = 0; i < maxShowTerrainFront; i++)
            AddNewTerrain(i > 0);
        ScheduleSpeedStep(timeChangeSpeed);
    }

    /// <summary>
    /// Rebuilds the row in another normal scene at the same sequence index: <paramref name="indexScene"/>, or the scene
    /// left for the bonus road, or (when negative) a random normal scene other than the current one.
    /// </summary>
    public void SetNewScene(int indexScene)
    {
        Modules.panelFakeCity?.SetActive(true);
        RestoreOriginSizes();
        runFront = 1;
        ClearRow();

        var previous = indexScenesNow;
        var next = indexScene;
        if (oldIndexScenesNow != -1)
        {
            next = oldIndexScenesNow;
            oldIndexScenesNow = -1;
        }
        indexScenesNow = next >= 0 ? next : DrawOtherNormalScene(previous);

        pointCodeTerrain = 0f;
        listCodeTerrain = "";
        for (var i = 0; i < maxShowTerrainFront; i++)
            AddNewTerrain(true);
    }

    /// <summary>Rebuilds the row in a random bonus scene, laid backwards from its last chunk at a standstill.</summary>
    public void SetBonusScene()
    {
        Modules.panelFakeCity?.SetActive(false);
        maxShowTerrainFront = originMaxShowFront + 1;
        maxShowTerrainBack = originMaxShowBack + 1;

        oldSpeedGame = Modules.speedGame;
        Modules.speedGame = 0f;
        runFront = -1;
        ClearRow();

        oldIndexScenesNow = indexScenesNow;
        indexScenesNow = listIndexScenesBonus[Scene.Random.Range(0, listIndexScenesBonus.Count)];
        runCodeTerrain = CodesOf(indexScenesNow).Count - 1;
        pointCodeTerrain = 0f;
        listCodeTerrain = "";
        for (var i = 0; i < maxShowTerrainBack; i++)
            AddNewTerrain(true);
        Invoke(updateSpeedBack, Modules.timeShowChest);
    }

    // A random normal scene other than the current one. When every entry is the current scene (a single normal
    // scene) that scene is kept rather than drawing for ever.
    private int DrawOtherNormalScene(int previous)
    {
        var scenes = listIndexScenesNormal;
        if (!HasOtherThan(scenes, previous))
            return scenes[0];
        int drawn;
        do
            drawn = scenes[Scene.Random.Range(0, scenes.Count)];
        while (drawn == previous);
        return drawn;
    }

    private static bool HasOtherThan(List<int> scenes, int scene)
    {
        for (var i = 0; i < scenes.Count; i++)
            if (scenes[i] != scene)
                return true;
        return false;
    }

    private void RestoreOriginSizes()
    {
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
    }

    private void ClearRow()
    {
        for (var i = 0; i < listShowTerrain.Count; i++)
            listShowTerrain[i].SceneObject.SetActive(false);
        listShowTerrain.Clear();
    }
}
