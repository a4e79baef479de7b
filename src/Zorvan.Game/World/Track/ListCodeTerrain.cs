namespace Zorvan.Game.World.Track;

/// <summary>One scene's ordered chunk codes; position i is the sequence index of the chunk laid i-th.</summary>
public sealed class ListCodeTerrain(List<string> listTerrain)
{
    public List<string> listTerrain = listTerrain;
}
