namespace Zorvan.Game.State;

/// <summary>
/// Where the track stood when a run ended, as the track controller reports it: scene type and chunk index (both
/// still real numbers, rounded by the registry), position within the chunk, hero height, and the chunk codes to come.
/// A negative chunk index means there is nothing to resume.
/// </summary>
public record struct TerrainResumePoint(float TypeTerrain, float IndexTerrain, float PointRun, float PointHero, string CodesToCome)
{
    public static TerrainResumePoint None => new(0f, -1f, 0f, 0f, "");
}
