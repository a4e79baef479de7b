namespace Zorvan.Engine.Audio;

/// <summary>
/// The sound back end (the desktop mixer; <see cref="NullAudioOutput"/> headless). <see cref="AudioSystem"/> calls it
/// once per frame, on the scene's thread, with the changes of that frame. Voice ids are above zero. The engine keeps
/// its own clock of every voice, so a voice that finishes on its own needs no report back.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Multiplies every voice; 0 silences all (the global mute).</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts <paramref name="clip"/> at <paramref name="startSeconds"/> into it and returns the voice's id.</summary>
    int StartVoice(AudioClip clip, float volume, float pitch, bool loop, float startSeconds);

    void UpdateVoice(int voice, float volume, float pitch, bool loop);

    void SetVoicePaused(int voice, bool paused);

    /// <summary>Stops a voice; stopping one that already ended does nothing.</summary>
    void StopVoice(int voice);
}
