/*
 * Exercises the software mixer without a sound device: each test starts voices, pulls a block of
 * samples through the Mix helper and compares the numbers. Mixers and clips run at 100 samples a
 * second, so 0.01 seconds is one sample. Each call to Mix moves the voices on, so the order of
 * calls is part of what is tested.
 */
using Zorvan.Desktop.Audio;
using Zorvan.Engine.Audio;

namespace Zorvan.Desktop.Tests;

public class MixingAudioOutputTests
{
    // A rising ramp: sample i is i / 100, so the mixed value tells where the voice is in its clip.
    private static readonly AudioClip Ramp = new("Ramp", 100, Enumerable.Range(0, 10).Select(i => i / 100f).ToArray());

    private static float[] Mix(MixingAudioOutput mixer, int count)
    {
        var buffer = new short[count];
        mixer.Mix(buffer);
        // Rounding to three places hides the small error of the trip through 16-bit samples.
        return buffer.Select(s => MathF.Round(s / (float)short.MaxValue, 3)).ToArray();
    }

    [Fact]
    public void A_voice_starts_at_its_offset_and_ends_after_its_clip()
    {
        var mixer = new MixingAudioOutput(100);
        // 0.05 seconds is sample 5, so five samples remain and the sixth mixed one is silence.
        mixer.StartVoice(Ramp, volume: 1f, pitch: 1f, loop: false, startSeconds: 0.05f);
        Assert.Equal([0.05f, 0.06f, 0.07f, 0.08f, 0.09f, 0f], Mix(mixer, 6));
        Assert.Equal(0, mixer.PlayingVoices);
    }

    [Fact]
    public void Pitch_resamples_loops_wrap_and_paused_voices_hold_their_place()
    {
        var mixer = new MixingAudioOutput(100);
        var voice = mixer.StartVoice(Ramp, volume: 0.5f, pitch: 2f, loop: true, startSeconds: 0.06f);
        // Reading starts at sample 6 and steps by 2: 6, 8, then 10 wraps to 0, then 2. Half volume
        // gives these values, and the next sample due is 4, heard as 0.02 after the pause.
        Assert.Equal([0.03f, 0.04f, 0f, 0.01f], Mix(mixer, 4));
        mixer.SetVoicePaused(voice, true);
        Assert.Equal([0f, 0f], Mix(mixer, 2));
        mixer.SetVoicePaused(voice, false);
        Assert.Equal([0.02f], Mix(mixer, 1));
    }

    [Fact]
    public void Master_volume_scales_the_sum_and_stopped_voices_fall_silent()
    {
        var mixer = new MixingAudioOutput(100);
        var first = mixer.StartVoice(Ramp, 1f, 1f, true, 0.09f);
        mixer.StartVoice(Ramp, 1f, 1f, true, 0.09f);
        mixer.MasterVolume = 0.5f;
        // Two voices at 0.09 add up to 0.18, which the master volume halves.
        Assert.Equal([0.09f], Mix(mixer, 1));
        mixer.StopVoice(first);
        // Stopping the same voice twice must not take the other one with it.
        mixer.StopVoice(first);
        Assert.Equal(1, mixer.PlayingVoices);
    }

    [Fact]
    public void Voices_that_add_up_past_full_scale_are_held_under_the_ceiling_and_quiet_sound_passes_untouched()
    {
        var loud = new AudioClip("Loud", 100, Enumerable.Repeat(0.8f, 50).ToArray());
        var mixer = new MixingAudioOutput(100);
        for (var i = 0; i < 4; i++)
            mixer.StartVoice(loud, 1f, 1f, false, 0f);
        var mixed = Mix(mixer, 40);
        // The four voices add up to 3.2, far past full scale.
        Assert.All(mixed, sample => Assert.InRange(sample, 0.8f, PeakLimiter.Ceiling + 0.001f));

        // After the burst, the gain comes back and a quiet voice is heard at its own level.
        var quiet = new AudioClip("Quiet", 100, Enumerable.Repeat(0.3f, 400).ToArray());
        // The loud voices still have 10 of their 50 samples left, so only the end of this block is
        // the quiet voice alone.
        mixer.StartVoice(quiet, 1f, 1f, false, 0f);
        Assert.Equal(0.3f, Mix(mixer, 400)[^1], 0.005f);
    }
}
