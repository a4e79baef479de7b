/*
 * Loads the authored track scenes from their default folder and checks that the game can lay them.
 * The first test puts the loaded content into a test rig's pool and track, then has LayThrough run
 * each scene frame by frame while it checks spacing and records the codes laid. The second
 * compares scene indexes, and the third asks the track controller's own search for an idle
 * instance of each variant, with IsLaidBefore deciding which chunks count as active. LayThrough
 * writes the static Modules fields, which is why the class joins the registry collection.
 */
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;
using Zorvan.Game.Tests.World.Track;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>The authored scenes laid by the real pool and track controller keep the laying rules.</summary>
[Collection(RegistryCollection.Name)]
public sealed class TrackLayingContentTests
{
    [Fact]
    public void Every_scene_lays_all_its_chunks_end_to_end_with_every_code_built()
    {
        // The content goes to both the pool and the track before BuildPool, because the instances
        // checked below are made from the scenes applied here.
        using var rig = new TrackRig(seed: 3);
        var content = ChunkLayoutLoader.LoadFolder(ChunkLayoutLoader.DefaultFolder, StandardPieceKinds.Create(), rig.Scene);
        content.ApplyTo(rig.Pool);
        content.ApplyTo(rig.Track);
        rig.BuildPool();
        Assert.All(rig.Pool.listUseTerrain, scene => Assert.All(scene.listTerrain, Assert.NotNull));
        Assert.True(content.NormalScenes.Count >= 3, "three normal scenes at least");

        for (var scene = 0; scene < content.Scenes.Count; scene++)
        {
            // The same scene index is used for the content, the built pool and
            // AuthoredTracks.Sources, so the three must stay in the same order.
            var codes = content.Scenes[scene].listTerrain;
            var instances = rig.Pool.listUseTerrain[scene].listTerrain;
            var chances = instances.Select(chunk => chunk.percentRan).ToList();
            // Without variants one pass lays every code of the sequence; with them, two more passes still touch.
            instances.ForEach(chunk => chunk.percentRan = 0);
            var laid = LayThrough(rig, scene, lays: codes.Count);
            var file = AuthoredTracks.Sources[scene].File;
            Assert.True(codes.All(laid.Contains), $"{file}: never laid: {string.Join(", ", codes.Where(code => !laid.Contains(code)).Distinct())}");
            // The saved chances go back by position, so the second run can swap variants in. Its
            // returned codes are ignored, since only the spacing checks inside LayThrough matter
            // there.
            for (var i = 0; i < instances.Count; i++)
                instances[i].percentRan = chances[i];
            LayThrough(rig, scene, lays: 2 * codes.Count);
        }
    }

    [Fact]
    public void A_first_run_starts_in_a_normal_scene_though_the_bonus_file_comes_first_by_name()
    {
        using var rig = new TrackRig();
        var content = ChunkLayoutLoader.LoadFolder(ChunkLayoutLoader.DefaultFolder, StandardPieceKinds.Create(), rig.Scene);

        Assert.Contains(Modules.indexTypeTerrain, content.NormalScenes);
        // Normal scenes followed by bonus scenes must give exactly 0, 1, 2 and so on, so normal
        // scenes take the lowest indexes and no scene is missing or in both lists.
        Assert.Equal([.. content.NormalScenes, .. content.BonusScenes], Enumerable.Range(0, content.Scenes.Count));
    }

    [Fact]
    public void Every_variant_can_be_borrowed_wherever_its_chunk_is_laid()
    {
        // Failures are gathered rather than asserted one at a time, so one run names each variant
        // that can't be borrowed.
        var failures = new List<string>();
        using var rig = new TrackRig();
        foreach (var source in AuthoredTracks.Sources)
        {
            // A scene without an explicit sequence is laid in the order its chunks are listed.
            var sequence = source.Scene.Sequence ?? [.. source.Scene.Chunks.Select(chunk => chunk.Code)];
            var instances = sequence.Select(code => rig.Chunk(code)).ToList();
            for (var run = 0; run < sequence.Count; run++)
            {
                // The chunks laid just before this one are active; the window ahead is never searched.
                for (var i = 0; i < instances.Count; i++)
                    instances[i].SceneObject.SetActive(IsLaidBefore(i, run, sequence.Count));
                var chunk = source.Scene.Chunks.Single(c => c.Code == sequence[run]);
                foreach (var variant in chunk.Variants)
                    if (TerrainController.FindIdleVariant(instances, variant, run, TrackTuning.ChunksLaid) is null)
                        failures.Add($"{source.File}: chunk '{chunk.Code}' at sequence position {run}: variant '{variant}' has no idle instance outside the chunks laid and due");
            }
        }

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    private static bool IsLaidBefore(int index, int run, int count)
    {
        // Looks back ChunksLaid - 1 positions and wraps at the start of the sequence. With count
        // 10, run 0 and back 1, (0 - 1 + 10) % 10 gives 9, the last chunk. Adding count keeps the
        // remainder from going negative.
        for (var back = 1; back < TrackTuning.ChunksLaid; back++)
            if ((run - back + count) % count == index)
                return true;
        return false;
    }

    // Lays a scene from its start at a high speed, checking after every frame that the laid chunks touch.
    private static HashSet<string> LayThrough(TrackRig rig, int scene, int lays)
    {
        // The scene index and run position are set before ResetTerrain, so the row is laid afresh
        // from the start of this scene.
        Modules.indexTypeTerrain = scene;
        Modules.indexRunTerrain = 0;
        Modules.pointRunTerrain = 0f;
        Modules.listCodeTerrain = "";
        rig.Track.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = Modules.maxSpeedGame = 8f;
        var laid = new HashSet<string>(StringComparer.Ordinal);
        var last = rig.Track.listShowTerrain[^1];
        foreach (var chunk in rig.Track.listShowTerrain)
            laid.Add(chunk.codeTerrain);
        // The tick sits in the loop header so that it also runs after a continue. Only newly laid
        // chunks count towards lays; the starting row is recorded but not counted.
        for (var count = 0; count < lays; rig.Scene.Tick(TrackRig.Frame))
        {
            var row = rig.Track.listShowTerrain;
            for (var i = 1; i < row.Count; i++)
            {
                // Positions are chunk centres, so two touching chunks lie half of each length
                // apart: lengths 20 and 30 need a gap of 25.
                var gap = row[i].Transform.LocalPosition.Z - row[i - 1].Transform.LocalPosition.Z;
                Assert.Equal((row[i].lengthTerrain + row[i - 1].lengthTerrain) / 2f, gap, 0.01f);
                Assert.True(row[i].SceneObject.ActiveSelf);
            }
            // An unchanged last chunk means nothing was laid in this frame.
            if (row[^1] == last)
                continue;
            last = row[^1];
            laid.Add(last.codeTerrain);
            count++;
        }
        return laid;
    }
}
