using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Audio;

/// <summary>
/// A sound player on an object. Playback keeps its own clock in real time: <see cref="IsPlaying"/> is true from
/// <see cref="Play"/> until the clip's length divided by the pitch has passed (for ever while looping), paused
/// playback is not playing, and one-shots count as playing until they end. Requests only count while the source is
/// active and enabled; disabling it stops everything. What changed reaches the output once per frame (<see cref="AudioSystem"/>).
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> oneShots = [];
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private AudioSystem? system;
    private bool playing;
    private bool paused;
    private float position;
    private int voice;
    private bool startPending;
    private float sentVolume;
    private float sentPitch;
    private bool sentLoop;
    private bool sentPaused;

    /// <summary>The clip <see cref="Play"/> plays; changing it while playing stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            if (playing)
                StopMain();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays an octave higher in half the time. Below 0 counts as 0 (held).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Max(0f, value);
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source; its clock runs on.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => !paused && (playing || oneShots.Count > 0);

    /// <summary>Seconds into the clip; setting it while playing continues from there. (The scene clock stays at Scene.Time.)</summary>
    public new float Time
    {
        get => position;
        set
        {
            position = clip is null ? 0f : Math.Clamp(value, 0f, clip.Length);
            if (playing)
                Restart();
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start (again, when it already plays).</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        position = 0f;
        playing = true;
        paused = false;
        Restart();
    }

    /// <summary>Plays <paramref name="sound"/> once over whatever the source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip sound, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
            return;
        oneShots.Add(new OneShot(sound, Math.Clamp(volumeScale, 0f, 1f)));
    }

    public void Stop()
    {
        StopMain();
        paused = false;
        for (var i = 0; i < oneShots.Count; i++)
            QueueStop(oneShots[i].Voice);
        oneShots.Clear();
    }

    public void Pause()
    {
        if (playing || oneShots.Count > 0)
            paused = true;
    }

    public void UnPause() => paused = false;

    protected internal override void Awake()
    {
        // A copy made by Instantiate starts silent rather than sharing its template's voices.
        playing = paused = startPending = false;
        voice = 0;
        position = 0f;
        oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        system = AudioSystem.For(Scene);
        system.Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        system?.Remove(this);
    }

    /// <summary>Advances the clocks by <paramref name="elapsed"/> real seconds and tells <paramref name="output"/> what changed.</summary>
    internal void Synchronize(float elapsed, IAudioOutput output)
    {
        // Like a start, a resume counts from the frame the output hears of it.
        var step = paused || sentPaused ? 0f : elapsed * pitch;
        var effectiveVolume = Mute ? 0f : volume;
        var changed = effectiveVolume != sentVolume || pitch != sentPitch || Loop != sentLoop;
        var pauseChanged = paused != sentPaused;
        sentVolume = effectiveVolume;
        sentPitch = pitch;
        sentLoop = Loop;
        sentPaused = paused;

        if (playing && voice != 0)
            AdvanceMain(step, output);
        if (playing && startPending)
        {
            voice = output.StartVoice(clip!, effectiveVolume, pitch, Loop, position);
            startPending = false;
            if (paused)
                output.SetVoicePaused(voice, true);
        }
        else if (voice != 0)
        {
            if (changed)
                output.UpdateVoice(voice, effectiveVolume, pitch, Loop);
            if (pauseChanged)
                output.SetVoicePaused(voice, paused);
        }
        SynchronizeOneShots(step, effectiveVolume, changed, pauseChanged, output);
    }

    /// <summary>Forgets the voices of an output being replaced; playing sounds start again on the next one where they were.</summary>
    internal void DetachVoices(IAudioOutput previous)
    {
        if (voice != 0)
            previous.StopVoice(voice);
        voice = 0;
        startPending = playing;
        for (var i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].Voice != 0)
                previous.StopVoice(oneShots[i].Voice);
            oneShots[i] = oneShots[i] with { Voice = 0 };
        }
    }

    private void AdvanceMain(float step, IAudioOutput output)
    {
        var length = clip!.Length;
        position += step;
        if (position < length)
            return;
        if (Loop && length > 0f)
        {
            position %= length;
            return;
        }
        output.StopVoice(voice);
        voice = 0;
        playing = false;
        position = 0f;
    }

    private void SynchronizeOneShots(float step, float sourceVolume, bool changed, bool pauseChanged, IAudioOutput output)
    {
        var kept = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            var shotVolume = sourceVolume * shot.VolumeScale;
            if (shot.Voice == 0)
            {
                shot = shot with { Voice = output.StartVoice(shot.Clip, shotVolume, pitch, false, shot.Position) };
                if (paused)
                    output.SetVoicePaused(shot.Voice, true);
            }
            else
            {
                shot = shot with { Position = shot.Position + step };
                if (shot.Position >= shot.Clip.Length)
                {
                    output.StopVoice(shot.Voice);
                    continue;
                }
                if (changed)
                    output.UpdateVoice(shot.Voice, shotVolume, pitch, false);
                if (pauseChanged)
                    output.SetVoicePaused(shot.Voice, paused);
            }
            oneShots[kept++] = shot;
        }
        oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    private void StopMain()
    {
        QueueStop(voice);
        voice = 0;
        playing = false;
        startPending = false;
        position = 0f;
    }

    /// <summary>Replaces the main voice with one that starts at <see cref="position"/> on the next frame.</summary>
    private void Restart()
    {
        QueueStop(voice);
        voice = 0;
        startPending = true;
    }

    private void QueueStop(int id)
    {
        if (id != 0)
            system?.QueueStop(id);
    }

    private readonly record struct OneShot(AudioClip Clip, float VolumeScale, float Position = 0f, int Voice = 0);
}
