using Zorvan.Game.Content.Tracks;
using Zorvan.Game.World.Track;

namespace Zorvan.Bench.Track;

/// <summary>The chunk with the most pieces to reset and draw: the one the frame-cost benchmarks lay over and over.</summary>
internal static class BusiestChunk
{
    public static TerrainInformation In(TrackContent content) => content.Templates.MaxBy(Load)!;

    /// <summary>The busiest of the chunks the normal (not bonus-road) scenes lay: what a player runs through most.</summary>
    public static TerrainInformation InNormalScenes(TrackContent content)
    {
        var codes = new HashSet<string>(content.NormalScenes.SelectMany(scene => content.Scenes[scene].listTerrain));
        return content.Templates.Where(template => codes.Contains(template.codeTerrain)).MaxBy(Load)!;
    }

    // A template's lists are built only in its copies, so count the pieces of the template's groups.
    private static int Load(TerrainInformation template)
    {
        var count = 0;
        foreach (var group in new[] { template.containDisplays, template.containInsteads })
            count += group?.Children.Count ?? 0;
        foreach (var group in new[] { template.coinDisplays, template.coinInsteads })
            if (group is not null)
                foreach (var row in group.Children)
                    count += row.Children.Count;
        return count;
    }
}
