/*
 * Tests the point from which a later run resumes. GetPointRunTerrain returns the scene index in X,
 * the index of the first laid chunk in Y and its Z position in Z, and leaves the laid codes,
 * joined by semicolons, in the track's listCodeTerrain. Modules.UpdateIndexRunTerrain takes the
 * point over into the registry, and ResetTerrain lays the row from there. The tests therefore set
 * the registry, lay a row, and then ask for the point.
 */
using System.Numerics;
using Zorvan.Engine.Storage;
using Zorvan.Game.State.Registry;
using Zorvan.Game.State.Save;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.World.Track;

[Collection(RegistryCollection.Name)]
public sealed class RunPointTests
{
    [Fact]
    public void The_run_point_names_the_first_laid_chunk_and_keeps_the_laid_codes_for_the_next_run()
    {
        using var rig = new TrackRig();
        // Preferences are kept in memory, so the test does not depend on data saved earlier.
        SaveLoadData.Use(new MemoryPreferenceStore());
        rig.AddScene("A0 A1 A2 A3 A4 A5 A6");
        rig.AddScene("N0 N1 N2 N3 N4 N5 N6");
        rig.BuildPool();
        Modules.indexTypeTerrain = 1;
        Modules.indexRunTerrain = 2;
        Modules.pointRunTerrain = -3f;
        rig.Track.ResetTerrain();

        var point = rig.Track.GetPointRunTerrain();

        // Scene 1, chunk N2 at index 2, and the offset of -3 set above.
        Assert.Equal(new Vector4(1f, 2f, -3f, 0f), point);
        Assert.Equal("N2;N3;N4;N5", rig.Track.listCodeTerrain);

        Modules.UpdateIndexRunTerrain();
        Assert.Equal((1, 2), (Modules.indexTypeTerrain, Modules.indexRunTerrain));
        rig.Track.ResetTerrain();
        Assert.Equal("N2 N3 N4 N5", rig.Laid);
        Assert.Equal(-3f, rig.Track.listShowTerrain[0].Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_first_index_below_zero_counts_back_from_the_end_of_the_scene()
    {
        using var rig = new TrackRig();
        rig.AddScene("A0 A1 A2 A3 A4 A5");
        rig.BuildPool();
        Modules.indexRunTerrain = 4;
        rig.Track.ResetTerrain();    // lays 4 5 0 1, the next is 2

        // The next index is 2 and four chunks are laid, so the first is 2 - 4 = -2, which wraps to
        // -2 + 6 = 4.
        Assert.Equal(4f, rig.Track.GetPointRunTerrain().Y);
    }

    [Fact]
    public void Behind_a_chunk_unfit_for_the_menu_the_point_goes_back_to_the_nearest_fit_one()
    {
        using var rig = new TrackRig();
        rig.Chunk("U2", supportMenu: false);
        rig.Chunk("U3", supportMenu: false);
        rig.AddScene("A0 A1 U2 U3 A4 A5");
        rig.BuildPool();
        Modules.indexRunTerrain = 2;
        rig.Track.ResetTerrain();

        // The row starts at U2, which is unfit, so the point falls back to A1 at index 1. The laid
        // codes no longer match that start, so offset and code list are left empty.
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), rig.Track.GetPointRunTerrain());
        Assert.Equal("", rig.Track.listCodeTerrain);
    }

    [Fact]
    public void A_point_with_no_fit_chunk_before_it_is_never_saved()
    {
        using var rig = new TrackRig();
        rig.Chunk("U0", supportMenu: false);
        rig.AddScene("U0 A1 A2 A3 A4 A5");
        rig.BuildPool();
        Modules.indexRunTerrain = 0;
        rig.Track.ResetTerrain();
        // Changed after laying, so that a save would visibly overwrite both values.
        Modules.indexRunTerrain = 5;
        Modules.listCodeTerrain = "kept";

        // A Y of -1 says that no chunk fits, and UpdateIndexRunTerrain must then leave the
        // registry as it is.
        Assert.Equal(-1f, rig.Track.GetPointRunTerrain().Y);
        Modules.UpdateIndexRunTerrain();

        Assert.Equal(5, Modules.indexRunTerrain);
        Assert.Equal("kept", Modules.listCodeTerrain);
    }

    [Fact]
    public void On_the_bonus_road_the_point_is_all_zeros()
    {
        using var rig = new TrackRig();
        rig.AddScene("A0 A1 A2 A3 A4 A5");
        rig.AddScene("B0 B1 B2 B3 B4 B5", bonus: true);
        rig.BuildPool();
        rig.Track.ResetTerrain();
        rig.Track.SetBonusScene();

        Assert.Equal(Vector4.Zero, rig.Track.GetPointRunTerrain());
    }
}
