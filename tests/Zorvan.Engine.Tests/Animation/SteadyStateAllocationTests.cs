/*
 * Measures the managed bytes allocated on the calling thread while a scene runs 600 frames with
 * two blended clips, clip events, a second animator on unscaled time and a looping sound. A
 * warm-up run comes first, so that one-time costs stay outside the measured window. The closing
 * checks show that events fired and both clips were still playing, so a zero cannot come from an
 * idle scene.
 */
using Zorvan.Engine.Animation;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Tests.Animation;

public class SteadyStateAllocationTests
{
    private sealed class Footsteps : Component
    {
        /// <summary>
        /// A plain sum, so that the event handler adds no allocations of its own.
        /// </summary>
        public int Count;
        public void Step(int foot) => Count += foot;
    }

    [Fact]
    public void Playing_clips_blending_firing_events_and_looping_sound_allocate_nothing_per_frame()
    {
        var rig = new Rig();
        var steps = rig.Body.AddComponent<Footsteps>();
        rig.Player.AddClip(new ClipBuilder("run", 0.6f).Wrap(WrapMode.Loop)
            .Rotate("Hips/LegL", (0, (30, 0, 0)), (0.3f, (-30, 0, 0)), (0.6f, (30, 0, 0)))
            .Move("Hips", (0, (0, 0, 0)), (0.3f, (0, 0.1f, 0)), (0.6f, (0, 0, 0)))
            .Event(0.1f, nameof(Footsteps.Step), 1).Event(0.4f, nameof(Footsteps.Step), 2).Build());
        rig.Player.AddClip(new ClipBuilder("roll", 0.5f).Wrap(WrapMode.PingPong)
            .Rotate("Hips", (0, (0, 0, 0)), (0.5f, (90, 0, 0))).Build());
        rig.Player.Play("run");
        var dialog = new SceneObject("Dialog", scene: rig.Scene).AddComponent<Animator>();
        dialog.UpdateMode = UpdateMode.Unscaled;
        dialog.Controller = new AnimatorController("pulse")
            .State("Pulse", new ClipBuilder("pulse", 0.4f).Scale("", (0, 1f), (0.2f, 1.1f), (0.4f, 1f)).Build(), loop: true);
        var music = new SceneObject("Music", scene: rig.Scene).AddComponent<AudioSource>();
        music.Clip = AudioClip.Synthesize("hum", 0.5f, t => MathF.Sin(t * 100f));
        music.Loop = true;
        music.Play();

        // The runs below cover 660 / 60 = 11 s of this 60 s fade.
        rig.Player.CrossFade("roll", 60f); // stays mid-fade: two poses blend every frame
        rig.Run(60, 1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(600, 1f / 60f);
        // Read before the asserts, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(steps.Count > 0);
        Assert.True(rig.Player.IsPlaying("run") && rig.Player.IsPlaying("roll"));
    }
}
