using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

/// <summary>
/// The root of one chunk of track: its code, length and variants for the track controller, and the reset that puts
/// its obstacles and pickups back in their authored places each time the chunk is laid, letting each decide afresh
/// whether it shows.
/// </summary>
public sealed class TerrainInformation : Component
{
    public string codeTerrain = "A00";
    /// <summary>Length along z, in world units; the chunk's position is its centre.</summary>
    public float lengthTerrain = 5f;
    /// <summary>Codes of chunks that may be laid in this chunk's place.</summary>
    public List<string> listTerrainRan = [];
    /// <summary>Chance in percent (0..100) that a variant is laid instead.</summary>
    public int percentRan;
    /// <summary>The chunk may be the first visible one behind the menu.</summary>
    public bool supportMenu = true;
    /// <summary>Decoration hidden at the lowest effects setting.</summary>
    public SceneObject? objectTwoSide;
    /// <summary>Group whose direct children are displays.</summary>
    public SceneObject? containDisplays;
    /// <summary>Group whose direct children are alternates.</summary>
    public SceneObject? containInsteads;
    /// <summary>Group of coin rows whose coins are displays.</summary>
    public SceneObject? coinDisplays;
    /// <summary>Group of coin rows whose coins are alternates.</summary>
    public SceneObject? coinInsteads;
    /// <summary>Further objects: a display when it is an obstacle or a pickup itself, otherwise each of its children is.</summary>
    public List<SceneObject> listObjectChilds = [];

    public List<SceneObject> listDisplays = [];
    public List<SceneObject> listInsteads = [];
    public List<Vector3> listOriginPointDisplays = [];
    public List<Vector3> listOriginPointInsteads = [];

    public int runReset;
    /// <summary>Deferred reset phase: 0 alternates, 1 displays.</summary>
    public int typeReset;
    public bool startReset;
    /// <summary>Objects the deferred reset handles per rendered frame.</summary>
    public int handelPerTime = 10;

    /// <summary>The chunk <paramref name="part"/> belongs to (the chunk itself when it is one); none off the track.</summary>
    public static SceneObject? ChunkOf(SceneObject? part)
    {
        for (var o = part; o is not null; o = o.Parent)
            if (o.GetComponent<TerrainInformation>() is not null)
                return o;
        return null;
    }

    /// <summary>Builds the display and alternate lists and records their authored places; called once per instance by the pool.</summary>
    public void GetStart()
    {
        AddChildren(containDisplays, listDisplays);
        AddChildren(containInsteads, listInsteads);
        AddGrandchildren(coinDisplays, listDisplays);
        AddGrandchildren(coinInsteads, listInsteads);
        for (var i = 0; i < listObjectChilds.Count; i++)
        {
            var entry = listObjectChilds[i];
            if (ChunkPieces.IsObstacleOrPickup(entry))
                listDisplays.Add(entry);
            else
                AddChildren(entry, listDisplays);
        }
        RecordPlaces(listDisplays, listOriginPointDisplays);
        RecordPlaces(listInsteads, listOriginPointInsteads);
    }

    /// <summary>Makes the chunk fresh for another pass: at once, or spread over the next frames with <paramref name="handleSafe"/>.</summary>
    public void Restart(bool handleSafe)
    {
        objectTwoSide?.SetActive(Modules.reducedEffect != EffectLevel.low);
        if (handleSafe)
        {
            runReset = 0;
            typeReset = 0;
            startReset = true;
            return;
        }
        // A spread reset left unfinished when the chunk was last recycled must not go on over this one.
        startReset = false;
        for (var i = 0; i < listInsteads.Count; i++)
            HideAlternate(i);
        for (var i = 0; i < listDisplays.Count; i++)
            ShowDisplay(i);
    }

    protected override void Update()
    {
        if (startReset)
            AdvanceDeferredReset();
    }

    /// <summary>One frame of the deferred reset: up to <see cref="handelPerTime"/> steps, a phase change counting as one.</summary>
    internal void AdvanceDeferredReset()
    {
        for (var done = 0; done < handelPerTime; done++)
        {
            if (typeReset == 0)
            {
                if (runReset < listInsteads.Count)
                {
                    HideAlternate(runReset);
                    runReset++;
                }
                else
                {
                    runReset = 0;
                    typeReset = 1;
                }
                continue;
            }
            if (runReset >= listDisplays.Count)
            {
                runReset = 0;
                typeReset = 0;
                startReset = false;
                return;
            }
            ShowDisplay(runReset);
            runReset++;
        }
    }

    private void HideAlternate(int index)
    {
        var alternate = listInsteads[index];
        alternate.SetActive(false);
        alternate.Transform.LocalPosition = listOriginPointInsteads[index];
    }

    private void ShowDisplay(int index)
    {
        var display = listDisplays[index];
        display.Transform.LocalPosition = listOriginPointDisplays[index];
        display.SetActive(true);
        ChunkPieces.Start(display);
    }

    private static void AddChildren(SceneObject? group, List<SceneObject> into)
    {
        if (group is null)
            return;
        var children = group.Children;
        for (var i = 0; i < children.Count; i++)
            into.Add(children[i]);
    }

    private static void AddGrandchildren(SceneObject? group, List<SceneObject> into)
    {
        if (group is null)
            return;
        var rows = group.Children;
        for (var i = 0; i < rows.Count; i++)
            AddChildren(rows[i], into);
    }

    private static void RecordPlaces(List<SceneObject> objects, List<Vector3> into)
    {
        for (var i = 0; i < objects.Count; i++)
            into.Add(objects[i].Transform.LocalPosition);
    }
}
