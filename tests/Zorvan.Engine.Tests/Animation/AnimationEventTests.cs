/*
 * Plays small clips built in code on a rig and compares the calls its EventLog wrote down with the
 * events that should have fired. Each test builds a clip, starts it through Playing, advances it
 * by a number of equal frames and reads the log. The cases cover wrap modes, rewinding, late
 * listeners and events that can't be delivered.
 */
using Zorvan.Engine.Animation;

namespace Zorvan.Engine.Tests.Animation;

public class AnimationEventTests
{
    private static (Rig Rig, EventLog Log) Playing(AnimationClip clip)
    {
        var rig = new Rig();
        var log = rig.Body.AddComponent<EventLog>();
        rig.Player.AddClip(clip);
        rig.Player.Play(clip.Name);
        return (rig, log);
    }

    [Theory]
    [InlineData(0.1f, 27)]   // small steps
    [InlineData(0.3f, 9)]    // steps larger than the gap between events
    [InlineData(1f / 3f, 8)] // the longest frame the scene runs
    public void Events_of_a_loop_fire_once_per_pass_whatever_the_frame_step(float step, int frames)
    {
        // The steps cover 2.7, 2.7 and about 2.67 seconds, so all three end after the middle event
        // at 2.5 and before the pass starting at 3.
        var (rig, log) = Playing(new ClipBuilder("loop", 1f).Wrap(WrapMode.Loop)
            .Event(0f, nameof(EventLog.Step)).Event(0.5f, nameof(EventLog.Named), "mid").Build());

        rig.Run(frames, step);

        // About 2.7 seconds: passes start at 0, 1, 2 and each passes its middle.
        Assert.Equal(["Step", "Named mid", "Step", "Named mid", "Step", "Named mid"], log.Calls);
    }

    [Fact]
    public void An_event_at_the_end_of_a_once_clip_fires_once_and_arguments_arrive()
    {
        // Steps of 0.2 never land on the end at 0.5, so the last event must fire when a step
        // passes it. The 1.2 seconds run on well beyond it to catch a repeat.
        var (rig, log) = Playing(new ClipBuilder("once", 0.5f)
            .Event(0.2f, nameof(EventLog.Counted), 7).Event(0.5f, nameof(EventLog.Scaled), 1.5f).Build());

        rig.Run(6, 0.2f);

        Assert.Equal(["Counted 7", "Scaled 1.5"], log.Calls);
    }

    [Fact]
    public void A_ping_pong_clip_fires_its_events_going_both_ways()
    {
        // Two seconds are one trip up and one back: the event at 0.75 is met again at 1.25, and
        // the one at 0.25 at 1.75.
        var (rig, log) = Playing(new ClipBuilder("swing", 1f).Wrap(WrapMode.PingPong)
            .Event(0.25f, nameof(EventLog.Counted), 1).Event(0.75f, nameof(EventLog.Counted), 2).Build());

        rig.Run(8, 0.25f);

        Assert.Equal(["Counted 1", "Counted 2", "Counted 2", "Counted 1"], log.Calls);
    }

    [Fact]
    public void Rewinding_fires_the_events_of_the_pass_again()
    {
        var (rig, log) = Playing(new ClipBuilder("once", 1f).Wrap(WrapMode.ClampForever).Event(0f, nameof(EventLog.Step)).Build());
        rig.Run(2, 0.25f);

        // Moving the time back to 0 makes the event there due a second time.
        rig.Player["once"].Time = 0f;
        rig.Run(1, 0.25f);

        Assert.Equal(["Step", "Step"], log.Calls);
    }

    [Fact]
    public void A_component_added_after_the_clip_started_still_hears_its_events()
    {
        var (rig, first) = Playing(new ClipBuilder("loop", 1f).Wrap(WrapMode.Loop).Event(0.5f, nameof(EventLog.Step)).Build());
        rig.Run(1, 0.25f);

        // Joins at 0.25, before the event at 0.5, so both logs must hear it.
        var second = rig.Body.AddComponent<EventLog>();
        rig.Run(2, 0.25f);

        Assert.Equal(["Step"], first.Calls);
        Assert.Equal(["Step"], second.Calls);
    }

    [Fact]
    public void An_event_no_component_answers_is_a_clear_error_once()
    {
        var (rig, _) = Playing(new ClipBuilder("loop", 0.5f).Wrap(WrapMode.Loop).Event(0.25f, "Vanish").Build());

        var error = Assert.ThrowsAny<Exception>(() => rig.Run(2, 0.25f));
        Assert.Contains("Vanish", error.ToString());

        // Another second covers two more passes of the half-second clip, and none may throw again.
        rig.Run(4, 0.25f);
    }

    [Fact]
    public void An_event_outside_its_clip_is_refused_when_the_clip_is_built()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new ClipBuilder("short", 0.5f).Event(0.8f, "Late").Build());
        Assert.Contains("Late", error.Message);
    }

    [Fact]
    public void An_event_may_hide_its_own_object()
    {
        // The handler deactivates the object whose event is being delivered; the frames after it
        // must still run.
        var (rig, log) = Playing(new ClipBuilder("close", 0.5f).Event(0.5f, nameof(EventLog.Hide)).Build());

        rig.Run(3, 0.25f);

        Assert.False(rig.Body.ActiveSelf);
        Assert.Empty(log.Calls);
    }
}
