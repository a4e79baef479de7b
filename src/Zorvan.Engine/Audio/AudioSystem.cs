using System.Runtime.CompilerServices;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Audio;

/// <summary>
/// The sound of one scene. <see cref="For"/> finds it (made on first use with a <see cref="NullAudioOutput"/>); the
/// program calls <see cref="Install"/> once with its real output, before or after sources start. Every frame, in the
/// <see cref="FramePhase.BeforeDraw"/> phase, it advances the sources' clocks by real (unscaled) time and hands the
/// frame's starts, stops and volume and pitch changes to the output: sounds keep playing while the game is paused.
/// </summary>
public sealed class AudioSystem
{
    private static readonly ConditionalWeakTable<SceneWorld, AudioSystem> systems = new();

    private readonly SceneWorld scene;
    private readonly List<AudioSource> sources = [];
    private readonly List<int> pendingStops = [];
    private float masterVolume = 1f;
    private bool muted;
    private bool masterChanged = true;

    private AudioSystem(SceneWorld scene)
    {
        this.scene = scene;
        Output = new NullAudioOutput();
        scene.AddHook(FrameSystem.Audio, Run);
    }

    public IAudioOutput Output { get; private set; }

    /// <summary>Global volume from 0 to 1 over every source.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            masterChanged = true;
        }
    }

    /// <summary>Silences everything without stopping it (sources keep their clocks).</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            masterChanged = true;
        }
    }

    public static AudioSystem For(SceneWorld scene) => systems.GetValue(scene, static s => new AudioSystem(s));

    /// <summary>Routes the scene's sound to <paramref name="output"/>; voices playing on the previous output move over.</summary>
    public static AudioSystem Install(SceneWorld scene, IAudioOutput output)
    {
        var system = For(scene);
        if (ReferenceEquals(system.Output, output))
            return system;
        system.FlushStops();
        for (var i = 0; i < system.sources.Count; i++)
            system.sources[i].DetachVoices(system.Output);
        system.Output = output;
        system.masterChanged = true;
        return system;
    }

    internal void Add(AudioSource source) => sources.Add(source);

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void QueueStop(int voice) => pendingStops.Add(voice);

    private void Run()
    {
        FlushStops();
        if (masterChanged)
        {
            Output.MasterVolume = muted ? 0f : masterVolume;
            masterChanged = false;
        }
        var elapsed = scene.Time.UnscaledDeltaTime;
        for (var i = 0; i < sources.Count; i++)
            sources[i].Synchronize(elapsed, Output);
    }

    private void FlushStops()
    {
        for (var i = 0; i < pendingStops.Count; i++)
            Output.StopVoice(pendingStops[i]);
        pendingStops.Clear();
    }
}
