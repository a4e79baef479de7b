using Zorvan.Engine.Scene;

namespace Zorvan.Game.World.Track;

/// <summary>
/// Builds every chunk instance the track will ever lay, once, a few instances per physics step so that the loading
/// screen keeps animating. Each scene gets one instance per entry of its code list, repeats included.
/// </summary>
public sealed class CreatePoolTerrains : Component
{
    /// <summary>Every chunk template, each with its <see cref="TerrainInformation"/>.</summary>
    public List<TerrainInformation> listTypeTerrain = [];
    /// <summary>Per scene, its ordered chunk codes.</summary>
    public List<ListCodeTerrain> listSceneTerrain = [];
    /// <summary>Per scene, its built instances in code order.</summary>
    public List<ListUseTerrain> listUseTerrain = [];
    public int totalObject;
    public int runTime;
    public bool mesStart;
    public int indexI, indexJ;
    public List<TerrainInformation> listTerrainNow = [];
    /// <summary>Instances built per physics step; the loading screen raises it so the pool fills in a few steps.</summary>
    public int instancesPerStep = 1;

    /// <summary>Begins building. Every code must have a template: a code without one would leave a hole the track falls into.</summary>
    public void CallStart()
    {
        CheckEveryCodeHasTemplate();
        indexI = indexJ = 0;
        runTime = 0;
        listTerrainNow = [];
        listUseTerrain = [];
        totalObject = 0;
        for (var i = 0; i < listSceneTerrain.Count; i++)
            totalObject += listSceneTerrain[i].listTerrain.Count;
        mesStart = true;
        SkipEmptyScenes();
    }

    /// <summary>Instances built so far as a fraction of all (1 when there is nothing to build).</summary>
    public float GetPercent() => totalObject == 0 ? (mesStart ? 1f : 0f) : runTime / (float)totalObject;

    /// <summary>True once every instance exists.</summary>
    public bool IsComplete => mesStart && runTime >= totalObject;

    protected override void FixedUpdate()
    {
        for (var i = 0; i < instancesPerStep && mesStart && runTime < totalObject; i++)
            BuildNext();
    }

    private void BuildNext()
    {
        var code = listSceneTerrain[indexI].listTerrain[indexJ];
        var copy = Scene.Instantiate(FindTemplate(code)!, SceneObject);
        var chunk = copy.GetComponent<TerrainInformation>()!;
        chunk.GetStart();
        copy.SetActive(false);
        listTerrainNow.Add(chunk);
        runTime++;
        indexJ++;
        SkipEmptyScenes();
    }

    // Closes every finished scene (and any scene without codes), so the lists stay one entry per scene.
    private void SkipEmptyScenes()
    {
        while (indexI < listSceneTerrain.Count && indexJ >= listSceneTerrain[indexI].listTerrain.Count)
        {
            listUseTerrain.Add(new ListUseTerrain(listTerrainNow));
            listTerrainNow = [];
            indexJ = 0;
            indexI++;
        }
    }

    private SceneObject? FindTemplate(string code)
    {
        for (var i = 0; i < listTypeTerrain.Count; i++)
            if (listTypeTerrain[i].codeTerrain == code)
                return listTypeTerrain[i].SceneObject;
        return null;
    }

    private void CheckEveryCodeHasTemplate()
    {
        for (var s = 0; s < listSceneTerrain.Count; s++)
            foreach (var code in listSceneTerrain[s].listTerrain)
                if (FindTemplate(code) is null)
                    throw new InvalidDataException($"track scene {s} lists chunk '{code}', which has no template");
    }
}
