/*
 * Hands out the named child objects under which a template's pieces are placed, creating each when
 * its property is first read. AssignTo then gives the chunk the groups that came into being.
 */
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Content.Tracks;

/// <summary>The groups of a chunk template, made when first used so an empty group never exists.</summary>
internal sealed class ChunkGroups(SceneObject root, string theme)
{
    public string Theme => theme;

    private SceneObject? scenery, twoSide, displays, insteads, coinDisplays, coinInsteads;

    public SceneObject Scenery => scenery ??= new SceneObject("Scenery", root);
    public SceneObject TwoSide => twoSide ??= new SceneObject("TwoSide", root);
    public SceneObject Displays => displays ??= new SceneObject("Displays", root);
    public SceneObject Insteads => insteads ??= new SceneObject("Insteads", root);
    public SceneObject CoinDisplays => coinDisplays ??= new SceneObject("CoinDisplays", root);
    public SceneObject CoinInsteads => coinInsteads ??= new SceneObject("CoinInsteads", root);

    /// <summary>
    /// Call this after the last piece is placed, since a group made later would not reach the
    /// chunk. It reads the fields, not the properties: reading a property would create the empty
    /// group, where the chunk should get null.
    /// </summary>
    public void AssignTo(TerrainInformation chunk)
    {
        chunk.objectTwoSide = twoSide;
        chunk.containDisplays = displays;
        chunk.containInsteads = insteads;
        chunk.coinDisplays = coinDisplays;
        chunk.coinInsteads = coinInsteads;
    }
}
