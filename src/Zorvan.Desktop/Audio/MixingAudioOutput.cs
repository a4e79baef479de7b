/*
 * Keeps a list of playing voices and sums them sample by sample whenever Mix is called. Callers
 * hold only the integer id that StartVoice returns; the other voice methods look it up and do
 * nothing when the voice has ended. Each voice carries its own read position, which Voice.Next
 * advances while it returns a sample. Ended or stopped voices go through Release into a pool that
 * StartVoice draws from. Nothing here locks, so calls must not overlap.
 */
using Zorvan.Engine.Audio;

namespace Zorvan.Desktop.Audio;

/// <summary>
/// Mixes the game's voices into one mono stream in software: any start offset, pitch by resampling, looping and
/// pausing, without a device of its own. The sum goes through a <see cref="PeakLimiter"/>, so music and effects
/// together never clip. <see cref="RaylibAudioStream"/> plays what it mixes.
/// </summary>
internal sealed class MixingAudioOutput(int sampleRate) : IAudioOutput
{
    private readonly List<Voice> playing = [];
    private readonly PeakLimiter limiter = new(sampleRate);
    /// <summary>
    /// Released voices wait here for reuse; StartVoice allocates only when it is empty, and must
    /// set every field again.
    /// </summary>
    private readonly Stack<Voice> spare = new();
    /// <summary>
    /// Raised before use, so the first id is 1. A reused Voice gets a new id, so an old id does not
    /// reach the sound that took its place.
    /// </summary>
    private int nextId;

    public int SampleRate { get; } = sampleRate;
    public float MasterVolume { get; set; } = 1f;
    public int PlayingVoices => playing.Count;

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new Voice();
        voice.Id = ++nextId;
        voice.Clip = clip;
        // Positions count clip samples, not seconds: 2 s into a 22050 Hz clip is 44100. A negative
        // start becomes 0.
        voice.Position = Math.Max(0f, startSeconds) * clip.SampleRate;
        voice.Paused = false;
        Set(voice, volume, pitch, loop);
        playing.Add(voice);
        return voice.Id;
    }

    public void UpdateVoice(int voice, float volume, float pitch, bool loop)
    {
        if (Find(voice) is { } found)
            Set(found, volume, pitch, loop);
    }

    public void SetVoicePaused(int voice, bool paused)
    {
        if (Find(voice) is { } found)
            found.Paused = paused;
    }

    public void StopVoice(int voice)
    {
        for (var i = 0; i < playing.Count; i++)
            if (playing[i].Id == voice)
            {
                Release(i);
                return;
            }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of every playing voice; finished voices end.</summary>
    public void Mix(Span<short> output)
    {
        var master = Math.Clamp(MasterVolume, 0f, 1f);
        for (var s = 0; s < output.Length; s++)
        {
            var sum = 0f;
            for (var i = 0; i < playing.Count; i++)
            {
                var voice = playing[i];
                if (!voice.Paused)
                    sum += voice.Next(SampleRate);
            }
            // The limiter holds the sum within 0.89 of full scale, about 29162 of 32767, so the
            // cast to short cannot overflow.
            output[s] = (short)(limiter.Process(sum * master) * short.MaxValue);
        }
        // Runs backwards because Release removes by index and shifts the later voices down. A
        // voice that ends inside the buffer yields zeros until this point.
        for (var i = playing.Count - 1; i >= 0; i--)
            if (playing[i].Finished)
                Release(i);
    }

    private void Release(int index)
    {
        var voice = playing[index];
        playing.RemoveAt(index);
        // Dropped so that a pooled voice does not keep the clip's samples in memory.
        voice.Clip = null;
        spare.Push(voice);
    }

    private Voice? Find(int id)
    {
        for (var i = 0; i < playing.Count; i++)
            if (playing[i].Id == id)
                return playing[i];
        return null;
    }

    private static void Set(Voice voice, float volume, float pitch, bool loop)
    {
        voice.Volume = Math.Clamp(volume, 0f, 1f);
        voice.Pitch = Math.Max(0f, pitch);
        voice.Loop = loop;
    }

    private sealed class Voice
    {
        public int Id;
        public AudioClip? Clip;
        public double Position;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public bool Paused;

        public bool Finished => Clip is null || (!Loop && Position >= Clip.SampleCount);

        /// <summary>The voice's sample at the output rate, read between clip samples.</summary>
        public float Next(int outputRate)
        {
            var clip = Clip;
            if (clip is null || clip.SampleCount == 0)
                return 0f;
            if (Position >= clip.SampleCount)
            {
                if (!Loop)
                    return 0f;
                // The remainder keeps the overshoot, so a loop stays in time: position 1000.5 in a
                // 1000-sample clip goes on at 0.5.
                Position %= clip.SampleCount;
            }
            var samples = clip.Samples;
            var index = (int)Position;
            var fraction = (float)(Position - index);
            // After the last sample a loop blends into its first one, and a single play fades
            // towards silence.
            var next = index + 1 < samples.Length ? samples[index + 1] : Loop ? samples[0] : 0f;
            var value = samples[index] + (next - samples[index]) * fraction;
            // One output sample moves the position by pitch times the ratio of the rates: a 22050
            // Hz clip at pitch 1 into 44100 Hz moves 0.5, so every second sample is interpolated.
            // Pitch 0 holds the position still.
            Position += Pitch * clip.SampleRate / (double)outputRate;
            return value * Volume;
        }
    }
}
