using Zorvan.Engine.Scene;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;
using Zorvan.Tests.Shared;

namespace Zorvan.Game.Tests.World.Track;

/// <summary>
/// A headless track: plain chunks (no pieces) built into a real pool one physics step at a time, and a controller
/// wired to it. Scene codes are given as strings like "A0 A1 V A2"; a chunk's variants and menu support come from
/// <see cref="Chunk"/> definitions, anything not defined is a 10-unit chunk without variants.
/// </summary>
internal sealed class TrackRig : IDisposable
{
    public const float Frame = 0.02f;

    private readonly SceneObject templates;

    public TrackRig(int seed = 1)
    {
        Modules.ResetToInitialValues();
        Modules.gameGuide = false;
        Scene = new Scene(seed);
        templates = new SceneObject("Templates", scene: Scene);
        templates.SetActive(false);
        PoolObject = new SceneObject("Pool", scene: Scene);
        Pool = PoolObject.AddComponent<CreatePoolTerrains>();
        Modules.poolTerrains = PoolObject;
        Track = new SceneObject("Camera", scene: Scene).AddComponent<TerrainController>();
    }

    public Scene Scene { get; }
    public SceneObject PoolObject { get; }
    public CreatePoolTerrains Pool { get; }
    public TerrainController Track { get; }

    public TerrainInformation Chunk(string code, float length = 10f, bool supportMenu = true, int percentRan = 0, params string[] variants)
    {
        var root = new SceneObject(code, templates);
        var chunk = root.AddComponent<TerrainInformation>();
        chunk.codeTerrain = code;
        chunk.lengthTerrain = length;
        chunk.supportMenu = supportMenu;
        chunk.percentRan = percentRan;
        chunk.listTerrainRan = [.. variants];
        Pool.listTypeTerrain.Add(chunk);
        return chunk;
    }

    /// <summary>Adds a scene, defining 10-unit chunks for codes not yet defined; returns its index.</summary>
    public int AddScene(string codes, bool bonus = false)
    {
        var list = codes.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        foreach (var code in list)
            if (!Pool.listTypeTerrain.Exists(t => t.codeTerrain == code))
                Chunk(code);
        Pool.listSceneTerrain.Add(new ListCodeTerrain(list));
        var index = Pool.listSceneTerrain.Count - 1;
        (bonus ? Track.listIndexScenesBonus : Track.listIndexScenesNormal).Add(index);
        return index;
    }

    /// <summary>Builds the pool through the physics loop and returns the frames it took.</summary>
    public int BuildPool()
    {
        Pool.CallStart();
        return Bounded.While(() => !Pool.IsComplete, () => Scene.Tick(Frame), "building the pool");
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            Scene.Tick(Frame);
    }

    /// <summary>Codes of the laid chunks, first to last.</summary>
    public string Laid => string.Join(" ", Track.listShowTerrain.Select(c => c.codeTerrain));

    /// <summary>Sequence indices of the laid chunks in the current scene, first to last.</summary>
    public string LaidIndices =>
        string.Join(" ", Track.listShowTerrain.Select(c => Pool.listUseTerrain[Track.indexScenesNow].listTerrain.IndexOf(c)));

    public void Dispose()
    {
        Modules.terrainController = null;
        Modules.ResetToInitialValues();
    }
}
