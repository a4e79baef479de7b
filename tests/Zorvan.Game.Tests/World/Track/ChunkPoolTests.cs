/*
 * Checks how the pool turns scene code lists into chunk instances: one per physics step and one
 * per occurrence of a code, inactive and parented to the pool. After CallStart the tests tick the
 * scene and read runTime as the number built so far. The last test follows a code without a
 * template from the pool onto the track.
 */
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.World.Track;

[Collection(RegistryCollection.Name)]
public sealed class ChunkPoolTests
{
    [Fact]
    public void The_pool_builds_one_inactive_instance_per_physics_step_one_per_code_occurrence()
    {
        using var rig = new TrackRig();
        rig.AddScene("A0 A1 A0");
        rig.AddScene("B0 B1");
        rig.Pool.CallStart();
        Assert.Equal(0f, rig.Pool.GetPercent());

        var built = new List<int>();
        // The scenes hold 3 + 2 = 5 codes, so the sixth tick shows that the count stays put once
        // the pool is complete.
        for (var frame = 0; frame < 6; frame++)
        {
            rig.Scene.Tick(TrackRig.Frame);
            built.Add(rig.Pool.runTime);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 5 }, built);

        Assert.Equal(1f, rig.Pool.GetPercent());
        var scenes = rig.Pool.listUseTerrain;
        Assert.Equal(2, scenes.Count);
        Assert.Equal(new[] { "A0", "A1", "A0" }, scenes[0].listTerrain.Select(c => c.codeTerrain));
        // A shared instance could not stand at two places of the track at once.
        Assert.NotSame(scenes[0].listTerrain[0], scenes[0].listTerrain[2]);
        Assert.All(scenes.SelectMany(s => s.listTerrain), c =>
        {
            Assert.False(c.SceneObject.ActiveSelf);
            Assert.Same(rig.PoolObject, c.SceneObject.Parent);
        });
    }

    [Fact]
    public void A_long_frame_builds_one_instance_per_step_it_runs()
    {
        using var rig = new TrackRig();
        rig.AddScene("A0 A1 A2 A3 A4 A5");
        rig.Pool.CallStart();

        // One tick of 0.06 s contains three physics steps of 0.02 s.
        rig.Scene.Tick(TrackRig.Frame * 3f);

        Assert.Equal(3, rig.Pool.runTime);
    }

    [Fact]
    public void A_code_without_a_template_gets_an_empty_entry_that_takes_no_room_on_the_track()
    {
        using var rig = new TrackRig();
        rig.AddScene("A0 A1 A2 A3 A4 A5 A6 A7 A8 A9");
        // Inserted by hand because AddScene would define a 10-unit template for an unknown code.
        rig.Pool.listSceneTerrain[0].listTerrain.Insert(2, "Q9");
        rig.AddScene("B0 B1 B2 B3 B4 B5 B6 B7 B8 B9", bonus: true);

        rig.BuildPool();
        var scene = rig.Pool.listUseTerrain[0].listTerrain;
        Assert.Equal(11, scene.Count);
        Assert.Equal(("Q9", 0f), (scene[2].codeTerrain, scene[2].lengthTerrain));

        rig.Track.ResetTerrain();
        var laid = rig.Track.listShowTerrain;
        Assert.Contains(laid, chunk => chunk.codeTerrain == "Q9");
        // Neighbouring centres lie half the sum of both lengths apart: 10 for two normal chunks, 5
        // between a normal chunk and the empty one.
        for (var i = 1; i < laid.Count; i++)
            Assert.Equal(laid[i - 1].Transform.LocalPosition.Z + (laid[i - 1].lengthTerrain + laid[i].lengthTerrain) / 2f,
                laid[i].Transform.LocalPosition.Z, 3);
    }
}
