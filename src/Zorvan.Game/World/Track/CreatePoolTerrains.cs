using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;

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

    /// <summary>Begins building.</summary>
    public void CallStart()
    {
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
        var chunk = FindTemplate(code) is { } template
            ? Scene.Instantiate(template, SceneObject).GetComponent<TerrainInformation>()!
            : EmptyEntry(code);
        chunk.GetStart();
        // The sky line hangs its pickups on the newest chunk while the runner flies, and a landing hero leaves its
        // balloon on the chunk it lands on.
        chunk.SceneObject.ReserveChildren((Modules.GetHighItemsController()?.SkyPickupCount ?? 0) + 1);
        chunk.SceneObject.SetActive(false);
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

    // A code without a template keeps its place in the scene as a chunk of no length and no contents: laid, it
    // takes no room, so the chunks on either side meet and the track has no hole. The authored layouts are checked
    // at start-up, so the shipped track never has one.
    private TerrainInformation EmptyEntry(string code)
    {
        var chunk = new SceneObject("Empty " + code, SceneObject).AddComponent<TerrainInformation>();
        chunk.codeTerrain = code;
        chunk.lengthTerrain = 0f;
        chunk.supportMenu = false;
        return chunk;
    }
}
