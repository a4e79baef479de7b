/*
 * Drives the track through the bonus road: a row laid in reverse at a standstill, the turn to
 * forward running, a row that runs out, and the return to a normal scene. Every test takes a fresh
 * rig with six normal and ten bonus chunks, calls SetBonusScene and then ticks until the state it
 * waits for. Speed, status and bonus flags are static in Modules, and the rig resets them on
 * creation and disposal.
 */
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Registry;

namespace Zorvan.Game.Tests.World.Track;

[Collection(RegistryCollection.Name)]
public sealed class BonusRoadTests
{
    private static TrackRig BonusRig()
    {
        var rig = new TrackRig();
        rig.AddScene("A0 A1 A2 A3 A4 A5");
        rig.AddScene("B0 B1 B2 B3 B4 B5 B6 B7 B8 B9", bonus: true);
        rig.BuildPool();
        rig.Track.ResetTerrain();
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.speedGame = 1.1f;
        return rig;
    }

    [Fact]
    public void The_bonus_scene_is_laid_backwards_from_its_last_chunk_at_a_standstill()
    {
        using var rig = BonusRig();

        rig.Track.SetBonusScene();

        Assert.Equal("9 8 7 6 5", rig.LaidIndices);
        Assert.Equal(0f, rig.Track.listShowTerrain[0].Transform.LocalPosition.Z);
        Assert.True(rig.Track.listShowTerrain[^1].Transform.LocalPosition.Z < 0f);
        Assert.Equal(0f, Modules.speedGame);
        // The two runs bracket the start: still at rest after 1.4 s, moving at 0.75 after 1.6 s in
        // total.
        rig.Run(1.4f);
        Assert.Equal(0f, Modules.speedGame);
        rig.Run(0.2f);
        Assert.Equal(0.75f, Modules.speedGame, 3);
    }

    [Fact]
    public void The_reverse_phase_turns_forward_after_the_first_code_and_continues_from_the_chunks_laid()
    {
        using var rig = BonusRig();
        rig.Track.SetBonusScene();

        // The cap of 2000 frames (40 s) makes a reverse phase that never ends fail at the next
        // assertion instead of hanging.
        for (var frame = 0; frame < 2000 && rig.Track.runFront < 0; frame++)
            rig.Scene.Tick(TrackRig.Frame);

        Assert.Equal(1, rig.Track.runFront);
        Assert.True(Modules.startBonusRoad);
        // This is the speed BonusRig set before SetBonusScene brought it to zero, so the turn must
        // restore it.
        Assert.Equal(1.1f, Modules.speedGame);
        Assert.False(rig.Track.IsInvoking("UpdateSpeedBack"));
        // Laid from back to front again, ending with the first forward chunk after those already laid.
        var indices = rig.LaidIndices.Split(' ').Select(int.Parse).ToList();
        // Equality with 0, 1, 2 and so on shows that the forward chunk joins the reversed row
        // without a gap or a repeat.
        Assert.Equal(Enumerable.Range(0, indices.Count), indices);
        var laid = rig.Track.listShowTerrain;
        for (var i = 1; i < laid.Count; i++)
            Assert.True(laid[i].Transform.LocalPosition.Z > laid[i - 1].Transform.LocalPosition.Z);
    }

    [Fact]
    public void On_the_bonus_road_the_row_ends_with_the_scene_and_afterwards_the_normal_scene_returns()
    {
        using var rig = BonusRig();
        rig.Track.SetBonusScene();
        Modules.useBonus = true;

        for (var frame = 0; frame < 5000 && rig.Track.listShowTerrain.Count > 0; frame++)
            rig.Scene.Tick(TrackRig.Frame);

        Assert.Empty(rig.Track.listShowTerrain);
        Modules.useBonus = false;
        // Scene 0 is the rig's only normal scene, so the index checked next can only be 0.
        rig.Track.SetNewScene(-1);
        Assert.Equal(0, rig.Track.indexScenesNow);
        Assert.Equal(4, rig.Track.listShowTerrain.Count);
        Assert.Equal(-1, rig.Track.oldIndexScenesNow);
    }
}
