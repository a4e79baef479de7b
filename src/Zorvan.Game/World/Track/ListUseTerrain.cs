namespace Zorvan.Game.World.Track;

/// <summary>One scene's chunk instances, one per sequence index, in code order.</summary>
public sealed class ListUseTerrain(List<TerrainInformation> listTerrain)
{
    public List<TerrainInformation> listTerrain = listTerrain;
}
