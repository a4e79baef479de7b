using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.World.Track;

[Collection(RegistryCollection.Name)]
public sealed class TrackLayingTests
{
    // Instances given as codes, '*' marking one that is laid (active). The window is never searched.
    [Theory]
    [InlineData("A V B C D V", "V", 1, 4, 5)]       // below run first: none there, so after the window
    [InlineData("V A B C D V", "V", 1, 4, 0)]       // below run wins over after the window
    [InlineData("*V A B C D V", "V", 1, 4, 5)]      // a laid instance is never borrowed
    [InlineData("A V C", "V", 0, 4, -1)]            // list shorter than the window: nothing outside it
    [InlineData("V A C", "V", 1, 4, 0)]             // ... only indices below run remain
    [InlineData("A B V C", "V", 1, 4, -1)]          // inside the window only
    [InlineData("A B C D", "X", 0, 2, -1)]          // no such code
    public void The_variant_search_skips_the_window_ahead_and_laid_instances(string instances, string code, int run, int window, int expected)
    {
        using var rig = new TrackRig();
        var codes = instances.Split(' ');
        var list = codes.Select(c => rig.Chunk(c.TrimStart('*'))).ToList();
        for (var i = 0; i < codes.Length; i++)
            list[i].SceneObject.SetActive(codes[i].StartsWith('*'));

        var found = TerrainController.FindIdleVariant(list, code, run, window);

        Assert.Equal(expected, found is null ? -1 : list.IndexOf(found));
    }

    [Fact]
    public void A_saved_stretch_is_reproduced_one_code_per_lay_and_then_the_random_choice_returns()
    {
        using var rig = new TrackRig();
        rig.Chunk("A1", variants: "V");
        rig.Chunk("A2", variants: "V");
        rig.AddScene("A0 A1 A2 A3 A4 A5 V V");
        rig.BuildPool();
        // "X" is no variant of A1, so A1 itself is laid and "X" is still used up; A2 then takes "V".
        Modules.listCodeTerrain = "A0;X;V";
        Modules.indexRunTerrain = 0;

        rig.Track.ResetTerrain();

        Assert.Equal("A0 A1 V A3", rig.Laid);
        Assert.Equal("", rig.Track.listCodeTerrain);
        // The stolen V comes from after the window, so the V at index 6 stays for its own turn.
        Assert.Equal("0 1 6 3", rig.LaidIndices);
    }

    [Fact]
    public void A_saved_stretch_never_borrows_from_the_chunks_about_to_be_laid()
    {
        using var rig = new TrackRig();
        rig.Chunk("A0", variants: "V");
        rig.AddScene("A0 V A2 A3 A4");
        rig.BuildPool();
        Modules.listCodeTerrain = "V";

        rig.Track.ResetTerrain();

        Assert.Equal("A0 V A2 A3", rig.Laid);
    }

    [Theory]
    [InlineData(true, "0 1 2 3 0 1 2 3")]
    [InlineData(false, "0 1 2 3 4 5 0 1")]
    public void Guide_mode_cycles_through_the_first_chunks_and_normal_play_wraps_at_the_end(bool guide, string laidOrder)
    {
        using var rig = new TrackRig();
        var scene = rig.AddScene("A0 A1 A2 A3 A4 A5");
        rig.BuildPool();
        Modules.gameGuide = guide;
        Modules.indexRunTerrain = 0;
        rig.Track.ResetTerrain();
        var order = new List<int>();
        var instances = rig.Pool.listUseTerrain[scene].listTerrain;
        for (var i = 0; i < 4; i++)
        {
            order.Add(instances.IndexOf(rig.Track.listShowTerrain[0]));
            rig.Track.listShowTerrain[0].SceneObject.SetActive(false);
            rig.Track.listShowTerrain.RemoveAt(0);
            rig.Track.AddNewTerrain(true);
        }
        order.AddRange(rig.Track.listShowTerrain.Select(c => instances.IndexOf(c)));

        Assert.Equal(laidOrder, string.Join(" ", order));
    }

    [Fact]
    public void Chunks_touch_and_recycle_behind_the_runner_one_per_frame()
    {
        using var rig = new TrackRig();
        rig.Chunk("L", length: 30f);
        rig.AddScene("A0 L A2 A3 A4 A5");
        rig.BuildPool();
        rig.Track.ResetTerrain();
        Modules.statusGame = StatusGame.play;

        rig.Run(3f);

        var laid = rig.Track.listShowTerrain;
        Assert.Equal(4, laid.Count);
        for (var i = 1; i < laid.Count; i++)
        {
            var gap = laid[i].Transform.LocalPosition.Z - laid[i - 1].Transform.LocalPosition.Z;
            Assert.Equal((laid[i].lengthTerrain + laid[i - 1].lengthTerrain) / 2f, gap, 3);
        }
        var first = laid[0];
        Assert.True(first.Transform.LocalPosition.Z > -(first.lengthTerrain / 2f) - rig.Track.destanShowMore);
        Assert.All(rig.Pool.listUseTerrain[0].listTerrain, c => Assert.Equal(laid.Contains(c), c.SceneObject.ActiveSelf));
    }
}
