using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.State.Registry;

// Keeping the point where the run stopped, so the next run's track starts there.
public static partial class Modules
{
    /// <summary>Takes the track's current resume point into the registry and the save store; a negative chunk index changes nothing.</summary>
    public static void UpdateIndexRunTerrain()
    {
        var point = TerrainResumePoint.None;
        ReadTerrainResumePoint(ref point);
        if (VectorMath.RoundToInt(point.IndexTerrain) < 0)
            return;
        indexTypeTerrain = VectorMath.RoundToInt(point.TypeTerrain);
        indexRunTerrain = VectorMath.RoundToInt(point.IndexTerrain);
        // As they read back once saved: the next run starts from the same point whether the game was restarted or not.
        pointRunTerrain = Save.SavedText.AsSaved(point.PointRun);
        pointHeroTerrain = Save.SavedText.AsSaved(point.PointHero);
        listCodeTerrain = point.CodesToCome;
        PersistTerrainResumePoint();
    }

    /// <summary>Seam for the track controller: fills in its current resume point. Left out, there is nothing to resume.</summary>
    static partial void ReadTerrainResumePoint(ref TerrainResumePoint point);

    /// <summary>Seam for the saved-data catalogue: stores the five resume members.</summary>
    static partial void PersistTerrainResumePoint();
}
