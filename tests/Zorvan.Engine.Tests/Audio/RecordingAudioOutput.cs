/*
 * Turns each call into one line of Calls, while StartVoice and StopVoice keep Live in step, so a
 * test can compare a whole sequence as text. Whole numbers print without decimals, so a volume of
 * 1f reads "v1".
 */
using Zorvan.Engine.Audio;

namespace Zorvan.Engine.Tests.Audio;

/// <summary>Writes down every call the engine makes, as short lines, and which voices are live.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    private int nextVoice;
    private float masterVolume = 1f;

    public List<string> Calls { get; } = [];
    public HashSet<int> Live { get; } = [];

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = value;
            Calls.Add($"master {value}");
        }
    }

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        // Numbers count up from 1 and are not reused, so a restarted sound shows up as a new
        // voice.
        Live.Add(++nextVoice);
        Calls.Add($"start {nextVoice} {clip.Name} v{volume} p{pitch}{(loop ? " loop" : "")} at {startSeconds}");
        return nextVoice;
    }

    public void UpdateVoice(int voice, float volume, float pitch, bool loop) => Calls.Add($"update {voice} v{volume} p{pitch}");

    /// <summary>
    /// A paused voice stays in Live.
    /// </summary>
    public void SetVoicePaused(int voice, bool paused) => Calls.Add($"{(paused ? "pause" : "resume")} {voice}");

    public void StopVoice(int voice)
    {
        Live.Remove(voice);
        Calls.Add($"stop {voice}");
    }
}
