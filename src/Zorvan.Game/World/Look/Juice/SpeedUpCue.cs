using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Look.Juice;

/// <summary>
/// Tells the player the track has sped up a notch: a rush of wind streaks past the camera, a whoosh, and the HUD's
/// speed chevrons flash for a moment.
/// </summary>
public sealed class SpeedUpCue : Component
{
    /// <summary>The streaks, on the camera, flying towards it.</summary>
    public ParticleSystem? streaks;
    /// <summary>The HUD's chevrons, shown while the cue lasts.</summary>
    public Image? chevrons;
    public AudioClip? sound;
    /// <summary>Seconds the chevrons show, fading out over the second half.</summary>
    public float showSeconds = 1.2f;

    private float left;

    public void Play()
    {
        streaks?.Play();
        Modules.PlayAudioClipFree(sound, false);
        left = showSeconds;
        chevrons?.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        if (chevrons is null || left <= 0f)
            return;
        left -= Time.DeltaTime;
        var shown = Math.Clamp(left / (showSeconds * 0.5f), 0f, 1f);
        chevrons.Color = chevrons.Color.WithAlpha(shown);
        // A quick swell as it appears.
        var swell = 1f + 0.25f * MathF.Max(0f, (left - showSeconds * 0.8f) / (showSeconds * 0.2f));
        chevrons.Transform.LocalScale = new Vector3(swell, swell, 1f);
        if (left <= 0f)
            chevrons.SceneObject.SetActive(false);
    }
}
