using Zorvan.Game.World.Track;

namespace Zorvan.Game.Content.Tracks;

/// <summary>The loaded track: chunk templates, each scene's code list and theme, and which scenes are normal and bonus.</summary>
public sealed class TrackContent
{
    public List<TerrainInformation> Templates { get; } = [];
    public List<ListCodeTerrain> Scenes { get; } = [];
    public List<string> Themes { get; } = [];
    public List<int> NormalScenes { get; } = [];
    public List<int> BonusScenes { get; } = [];

    /// <summary>Hands the templates and code lists to the pool, before it starts building.</summary>
    public void ApplyTo(CreatePoolTerrains pool)
    {
        pool.listTypeTerrain = [.. Templates];
        pool.listSceneTerrain = [.. Scenes];
    }

    /// <summary>Hands the normal and bonus scene lists to the track controller.</summary>
    public void ApplyTo(TerrainController track)
    {
        track.listIndexScenesNormal = [.. NormalScenes];
        track.listIndexScenesBonus = [.. BonusScenes];
    }
}
