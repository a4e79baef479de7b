/*
 * Drives an AudioSource through a scene ticked in 0.125 s frames and checks both the source's own
 * state and the calls that reach a recording output. The constructor installs the output before it
 * makes the source, and xUnit builds a new instance for each test, so voice numbers start again at
 * 1. The expected strings follow the line format of RecordingAudioOutput, and "master 1" is
 * already there from installing the output.
 */
using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Audio;

public class AudioSourceTests
{
    // Frames of an eighth of a second and a one-second clip keep the arithmetic exact. A clip's clock starts on the
    // frame after Play, when the output has started the voice.
    private const float Frame = 0.125f;

    private readonly SceneWorld scene = new();
    private readonly RecordingAudioOutput output = new();
    private readonly AudioSource source;
    private readonly AudioClip second = Tone("beep", 1f);

    public AudioSourceTests()
    {
        AudioSystem.Install(scene, output);
        source = new SceneObject("Speaker", scene: scene).AddComponent<AudioSource>();
        source.Clip = second;
    }

    /// <summary>
    /// Tests rely on the name and the length only; the low sample rate keeps a one-second clip at
    /// 1000 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) =>
        AudioClip.Synthesize(name, seconds, t => MathF.Sin(t * 440f * MathF.Tau), sampleRate: 1000);

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            scene.Tick(Frame);
    }

    [Theory]
    [InlineData(1f, 8)]
    [InlineData(2f, 4)]
    [InlineData(0.5f, 16)]
    public void A_source_plays_for_the_clip_length_divided_by_the_pitch(float pitch, int frames)
    {
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);

        // At pitch 2 the clip lasts 0.5 s, or 4 frames. The first frame only starts the voice, so
        // after 4 frames the clock is at 0.75 of the clip and the fifth ends it.
        Run(frames);
        Assert.True(source.IsPlaying);
        Run(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Live);
    }

    [Fact]
    public void Sound_runs_on_real_time_while_the_game_is_paused()
    {
        scene.Time.TimeScale = 0f;
        source.Play();

        // One frame to start the voice and 8 * 0.125 = 1 s to finish the clip, although game time
        // stands still.
        Run(9);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_plays_on_with_a_single_voice()
    {
        source.Loop = true;
        source.Play();

        // After the starting frame, 40 frames make 5 s: five whole loops, so Time is back at 0 and
        // no second start may be logged.
        Run(41);

        Assert.True(source.IsPlaying);
        Assert.Equal(["master 1", "start 1 beep v1 p1 loop at 0"], output.Calls);
        Assert.Equal(0f, source.Time, 4);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_at_a_scaled_volume_and_counts_as_playing()
    {
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(Tone("coin", 2f), 0.5f);

        // The beep ends on frame 9 and the two-second coin on frame 17, so after 10 frames voice 2
        // is alone. Its volume is 0.8 * 0.5 = 0.4.
        Run(10);

        Assert.True(source.IsPlaying);
        Assert.Contains("start 2 coin v0.4 p1 at 0", output.Calls);
        Assert.Equal([2], output.Live);
        Run(8);
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Live);
    }

    [Fact]
    public void Pausing_holds_the_position_and_the_voice()
    {
        source.Play();
        Run(3);
        source.Pause();
        Assert.False(source.IsPlaying);

        // The clock stood at 2 * 0.125 = 0.25 s when paused, and 20 more frames must not move it.
        Run(20);
        Assert.Equal(0.25f, source.Time, 4);
        source.UnPause();
        // Six full frames would reach the clip's end at 1 s, so a source that still plays shows
        // that not all six moved the clock.
        Run(6);

        Assert.True(source.IsPlaying);
        Assert.Equal(["master 1", "start 1 beep v1 p1 at 0", "pause 1", "resume 1"], output.Calls);
    }

    [Fact]
    public void Changes_reach_the_output_once_per_frame()
    {
        source.Play();
        Run(1);
        // Three changes in one frame give one update line, in which the mute wins over the volume.
        // Play, Stop and Play in the next frame likewise shrink to one stop and one start.
        source.Volume = 0.2f;
        source.Mute = true;
        source.Pitch = 1.5f;
        Run(1);
        source.Play();
        source.Stop();
        source.Play();
        Run(1);

        Assert.Equal(["master 1", "start 1 beep v1 p1 at 0", "update 1 v0 p1.5", "stop 1", "start 2 beep v0 p1.5 at 0"], output.Calls);
    }

    [Fact]
    public void A_disabled_source_is_silent_and_refuses_to_play()
    {
        source.Loop = true;
        source.Play();
        Run(1);

        source.Enabled = false;
        source.Play();
        Run(1);

        Assert.False(source.IsPlaying);
        Assert.Empty(output.Live);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_is_shown()
    {
        var hidden = new SceneObject("Music", scene: scene);
        // Hidden before the component is added, so that Clip and PlayOnAwake are set by the time
        // the object is shown.
        hidden.SetActive(false);
        var music = hidden.AddComponent<AudioSource>();
        music.Clip = second;
        music.PlayOnAwake = true;

        hidden.SetActive(true);

        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_global_mute_and_a_new_output_keep_sounds_going()
    {
        source.Loop = true;
        source.Play();
        Run(3);

        var system = AudioSystem.For(scene);
        // The global mute reaches the new output as master 0, while the voice keeps its own volume
        // of 1 and restarts at the 0.25 s it had reached.
        system.Muted = true;
        var next = new RecordingAudioOutput();
        AudioSystem.Install(scene, next);
        Run(1);

        Assert.Contains("stop 1", output.Calls);
        Assert.Equal(["master 0", "start 1 beep v1 p1 loop at 0.25"], next.Calls);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_and_leaves_the_original_alone()
    {
        source.Loop = true;
        source.Play();
        Run(1);

        var copy = scene.Instantiate(source.SceneObject).GetComponent<AudioSource>()!;
        // Had the copy taken over voice 1, this Stop would silence the original.
        copy.Stop();
        Run(1);

        Assert.False(copy.IsPlaying);
        Assert.True(source.IsPlaying);
        Assert.Equal([1], output.Live);
    }

    [Fact]
    public void Synthesized_clips_hold_the_samples_of_their_generator_clamped()
    {
        // Four samples at t = 0, 0.125, 0.25 and 0.375 give -1, -0.5, 0 and 0.5. The second clip's
        // generator returns 3, which is cut to 1.
        var clip = AudioClip.Synthesize("ramp", 0.5f, t => t * 4f - 1f, sampleRate: 8);

        Assert.Equal(4, clip.SampleCount);
        Assert.Equal([-1f, -0.5f, 0f, 0.5f], clip.Samples.ToArray());
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal([1f], AudioClip.Synthesize("loud", 0.125f, _ => 3f, sampleRate: 8).Samples.ToArray());
    }
}
