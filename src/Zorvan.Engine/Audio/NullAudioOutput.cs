namespace Zorvan.Engine.Audio;

/// <summary>Plays nothing: the output of headless runs and tests. It only counts the voices it was asked to keep.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private readonly HashSet<int> voices = [];
    private int nextVoice;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Voices started and not yet stopped.</summary>
    public int ActiveVoices => voices.Count;

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        voices.Add(++nextVoice);
        return nextVoice;
    }

    public void UpdateVoice(int voice, float volume, float pitch, bool loop) { }

    public void SetVoicePaused(int voice, bool paused) { }

    public void StopVoice(int voice) => voices.Remove(voice);
}
