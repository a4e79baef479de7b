/*
 * Checks how an Animation moves its states through time: wrapping, speed, pausing, switching,
 * fading and copying. Most clips come from Ramp, whose leg position is the clip time multiplied by
 * the slope, so one coordinate tells which moment is shown. Time passes only through Run, mostly
 * in steps of 0.25, which binary floats hold exactly.
 */
using Zorvan.Engine.Animation;

namespace Zorvan.Engine.Tests.Animation;

public class PlaybackTests
{
    // Position x of LegL equals the clip time: easy to read back.
    private static AnimationClip Ramp(string name, WrapMode mode, float length = 1f, float slope = 1f) =>
        new ClipBuilder(name, length).Wrap(mode).Move("Hips/LegL", (0, (0, 0, 0)), (length, (length * slope, 0, 0))).Build();

    [Fact]
    public void A_once_clip_ends_at_its_length_showing_its_last_pose()
    {
        var rig = new Rig();
        rig.Player.AddClip(Ramp("once", WrapMode.Once));
        rig.Player.Play("once");

        rig.Run(3, 0.25f);
        Assert.True(rig.Player.IsPlaying());
        Assert.Equal(0.75f, rig.LegL.LocalPosition.X, 4);

        // Five steps make 1.25 seconds, past the length of 1. The state stops and its time returns
        // to 0, yet the leg keeps the pose of the end.
        rig.Run(2, 0.25f);
        Assert.False(rig.Player.IsPlaying());
        Assert.False(rig.Player.IsPlaying("once"));
        Assert.Equal(1f, rig.LegL.LocalPosition.X, 4);
        Assert.Equal(0f, rig.Player["once"].Time);
    }

    /// <summary>
    /// Loop shows 1.25 − 1 = 0.25. PingPong is on its way back at 1.25, so 2 − 1.25 = 0.75, and
    /// forward again at 2.25. ClampForever and Once hold the same pose, but only ClampForever still
    /// counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f, true)]
    [InlineData(WrapMode.PingPong, 2.25f, 0.25f, true)]
    [InlineData(WrapMode.ClampForever, 1.75f, 1f, true)]
    [InlineData(WrapMode.Once, 1.75f, 1f, false)]
    public void Wrap_modes_decide_the_pose_after_the_length(WrapMode mode, float played, float pose, bool playing)
    {
        var rig = new Rig();
        rig.Player.AddClip(Ramp("clip", mode));
        rig.Player.Play("clip");

        // The cast loses nothing, as the played times are whole multiples of 0.25: 1.25 gives 5
        // frames.
        rig.Run((int)(played / 0.25f), 0.25f);

        Assert.Equal(pose, rig.LegL.LocalPosition.X, 4);
        Assert.Equal(playing, rig.Player.IsPlaying());
    }

    [Fact]
    public void Speed_scales_time_and_rewinding_starts_again_at_zero()
    {
        var rig = new Rig();
        rig.Player.AddClip(Ramp("run", WrapMode.Loop, length: 4f));
        var state = rig.Player["run"];
        state.Speed = 1.75f;
        rig.Player.Play("run");

        rig.Run(4, 0.25f);
        // One second at speed 1.75, still inside the length of 4, so no wrap disturbs the numbers.
        Assert.Equal(1.75f, state.Time, 4);
        Assert.Equal(1.75f / 4f, state.NormalizedTime, 4);

        state.Time = 0f;
        Assert.Equal(0f, state.Time);
        rig.Run(1, 0.25f);
        // One step of 0.25 × 1.75; the rewind changed the time and kept the speed.
        Assert.Equal(0.4375f, state.Time, 4);
    }

    [Fact]
    public void Scaled_players_freeze_while_paused_and_unscaled_ones_run_on()
    {
        var rig = new Rig();
        rig.Player.AddClip(Ramp("run", WrapMode.Loop, length: 4f));
        rig.Player.Play("run");
        rig.Scene.Time.TimeScale = 0f;

        rig.Run(2, 0.25f);
        Assert.Equal(0f, rig.Player["run"].Time);

        // The switch works on a state already playing, which goes on from 0: the two frozen steps
        // are not made up for.
        rig.Player.UpdateMode = UpdateMode.Unscaled;
        rig.Run(2, 0.25f);
        Assert.Equal(0.5f, rig.Player["run"].Time, 4);
    }

    [Fact]
    public void Play_stops_every_other_state_and_keeps_a_paused_time()
    {
        var rig = new Rig();
        rig.Player.AddClip(Ramp("a", WrapMode.Loop));
        rig.Player.AddClip(Ramp("b", WrapMode.Loop, slope: 10f));
        rig.Player.Play("a");
        rig.Run(2, 0.25f);

        // Set before Play, which must start from it: one step leads to 0.75, and b's slope of 10
        // makes that 7.5. Starting from 0 would give 2.5.
        rig.Player["b"].Time = 0.5f;
        rig.Player.Play("b");
        rig.Run(1, 0.25f);

        Assert.False(rig.Player.IsPlaying("a"));
        Assert.Equal(0f, rig.Player["a"].Time);
        Assert.True(rig.Player.IsPlaying("b"));
        Assert.Equal(7.5f, rig.LegL.LocalPosition.X, 3);
    }

    [Fact]
    public void A_cross_fade_blends_both_poses_then_stops_the_old_state()
    {
        var rig = new Rig();
        // Each clip has a single key and so a constant pose, −1 or 1, which leaves the fade's
        // weights as the only thing that moves the leg.
        rig.Player.AddClip(new ClipBuilder("left", 1f).Wrap(WrapMode.Loop).Move("Hips/LegL", (0, (-1, 0, 0))).Build());
        rig.Player.AddClip(new ClipBuilder("right", 1f).Wrap(WrapMode.Loop).Move("Hips/LegL", (0, (1, 0, 0))).Build());
        rig.Player.Play("left");
        rig.Run(1, 0.1f);

        rig.Player.CrossFade("right", 0.5f);
        rig.Run(1, 0.25f);
        // Half of the 0.5-second fade has passed, so equal weights of −1 and 1 cancel out.
        Assert.Equal(0f, rig.LegL.LocalPosition.X, 4);
        Assert.True(rig.Player.IsPlaying("left"));

        rig.Run(1, 0.25f);
        Assert.Equal(1f, rig.LegL.LocalPosition.X, 4);
        // The end of the old state is checked one tick after the fade has reached its full length.
        rig.Run(1, 0.25f);
        Assert.False(rig.Player.IsPlaying("left"));
        Assert.Equal(1f, rig.Player["right"].Weight);
    }

    [Fact]
    public void An_unknown_clip_name_is_an_error_naming_the_object()
    {
        var rig = new Rig();
        var error = Assert.Throws<KeyNotFoundException>(() => rig.Player.Play("dance"));
        Assert.Contains("Body", error.Message);
        // Looking a clip up by an unknown name gives null, while playing it throws.
        Assert.Null(rig.Player.GetClip("dance"));
    }

    [Fact]
    public void The_automatic_clip_plays_on_start()
    {
        var rig = new Rig();
        // Neither AddClip nor Play is called: the first tick must add the clip under its own name
        // and start it.
        rig.Player.PlayAutomatically = Ramp("idle", WrapMode.Loop);

        rig.Run(1, 0.25f);

        Assert.True(rig.Player.IsPlaying("idle"));
    }

    [Fact]
    public void A_copy_plays_its_own_states_on_its_own_bones()
    {
        var rig = new Rig();
        rig.Player.AddClip(Ramp("run", WrapMode.Loop, length: 4f));
        // Set before copying, so the copy must carry it over: 0.5 seconds at speed 2 put its leg
        // at 1. Both bodies are ticked by the same scene, and the original must stay at rest.
        rig.Player["run"].Speed = 2f;
        var copy = rig.Scene.Instantiate(rig.Body);
        var copyPlayer = copy.GetComponent<Zorvan.Engine.Animation.Animation>()!;

        copyPlayer.Play("run");
        rig.Run(2, 0.25f);

        Assert.False(rig.Player.IsPlaying());
        Assert.Equal(0f, rig.LegL.LocalPosition.X);
        Assert.Equal(2f, copyPlayer["run"].Speed);
        Assert.Equal(1f, copy.Find("Hips/LegL")!.Transform.LocalPosition.X, 4);
    }
}
