using Zorvan.Engine.Scene;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.State.Registry;

// The track controller as the registry reaches it: its resume point, the chunk laid last, and the message when the bonus road turns.
public static partial class Modules
{
    /// <summary>The one track controller; set when it wakes.</summary>
    public static TerrainController? terrainController;

    private static void ResetTrackReference() => terrainController = null;

    static partial void ReadTerrainResumePoint(ref TerrainResumePoint point)
    {
        if (terrainController is not { } track)
            return;
        var run = track.GetPointRunTerrain();
        point = new TerrainResumePoint(run.X, run.Y, run.Z, run.W, track.listCodeTerrain);
    }

    static partial void ReadLastLaidTerrain(ref SceneObject? chunk)
    {
        if (terrainController is { listShowTerrain: [.., var last] })
            chunk = last.SceneObject;
    }

    /// <summary>Seam for the end-of-run messages: the centre message of the bonus road (type 2 when the road turns forward).</summary>
    static partial void ShowBonusRoadMessage(TypeMessage typeMessage);

    public static void ShowMessageBonusRoad(TypeMessage typeMessage) => ShowBonusRoadMessage(typeMessage);
}
