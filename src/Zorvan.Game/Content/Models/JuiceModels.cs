using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Pages.MainPage;
using Zorvan.Game.Content.Sounds;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.Runner.Moments;
using Zorvan.Game.World.Look.Juice;

namespace Zorvan.Game.Content.Models;

/// <summary>
/// The run's flourishes, wired to the moments that call for them: camera shake and dust on a stumble, a beat of
/// slow motion and a harder shake on the crash, sparkles as each power-up starts and ends, wind streaks and the HUD's
/// chevrons as the track speeds up, and the multiplier popping as it grows. Every particle system is made here, with
/// the stage.
/// </summary>
public static class JuiceModels
{
    /// <summary>Power-up colours in the order of <see cref="PowerUpsInUse"/>: sneakers, magnet, jetpack, multiplier, hoverbike.</summary>
    private static readonly Color[] powerUpColors =
        [Color.FromHex("#7CFF6B"), Color.FromHex("#FF5A5A"), Color.FromHex("#FFA53A"), Color.FromHex("#FFE04A"), Color.FromHex("#5AE8FF")];
    private static readonly Color dustColor = Color.FromHex("#E3D6BF");
    /// <summary>Where the streaks start: ahead of the camera, a little low (world units in the camera's frame).</summary>
    private static readonly Vector3 streaksAhead = new(0f, -0.5f, 7f);

    public static RunMoments Attach(SceneObject main, SceneObject camera, PageMainGame page)
    {
        var sounds = SoundBank.Build();
        var moments = main.AddComponent<RunMoments>();
        var shake = camera.AddComponent<CameraShake>();

        var dust = Bursts(main, "StumbleDust", 2, Dust);
        dust.sound = sounds.audioDust;
        dust.offset = new Vector3(0f, 0.2f, 0.3f);
        moments.Stumbled += shake.ShakeStumble;
        moments.Stumbled += () => dust.Play();

        var slowMotion = main.AddComponent<CrashSlowMotion>();
        moments.Crashed += shake.ShakeCrash;
        moments.Crashed += slowMotion.Begin;
        moments.Crashed += () => dust.Play();

        var started = Bursts(main, "PowerUpStart", 3, system => Sparkle(system, burst: 56, speed: 5.5f));
        started.offset = new Vector3(0f, 1.1f, 0f);
        var ended = Bursts(main, "PowerUpEnd", 3, system => Sparkle(system, burst: 22, speed: 2.5f));
        ended.offset = new Vector3(0f, 1.1f, 0f);
        ended.sound = sounds.audioPowerUpEnd;
        moments.PowerUpStarted += kind => started.Play(powerUpColors[kind]);
        moments.PowerUpEnded += kind => ended.Play(powerUpColors[kind]);

        var cue = main.AddComponent<SpeedUpCue>();
        cue.sound = sounds.audioSpeedUp;
        cue.streaks = Streaks(camera);
        if (page.textXPointPlay?.SceneObject.Parent is { } scorePanel)
        {
            cue.chevrons = PageStyle.Icon(scorePanel, "SpeedUpChevrons", "speedUp", new(62f, -66f), new(26f, 26f), PageStyle.TopLeft);
            cue.chevrons.Color = PageStyle.Gold;
            cue.chevrons.SceneObject.SetActive(false);
        }
        moments.SpedUp += cue.Play;

        var pop = main.AddComponent<MultiplierPop>();
        pop.label = page.textXPointPlay;
        moments.MultiplierChanged += pop.Show;
        return moments;
    }

    private static HeroBursts Bursts(SceneObject main, string name, int count, Action<ParticleSystem> shape)
    {
        var root = new SceneObject(name, main);
        var bursts = root.AddComponent<HeroBursts>();
        for (var i = 0; i < count; i++)
        {
            var system = new SceneObject(name + i, root).AddComponent<ParticleSystem>();
            system.PlayOnStart = false;
            system.Looping = false;
            system.Duration = 0.05f;
            system.EmissionRate = 0f;
            shape(system);
            system.MaxParticles = system.Burst;
            bursts.systems.Add(system);
        }
        return bursts;
    }

    // A puff that rolls out low and settles, covering what is behind it.
    private static void Dust(ParticleSystem system)
    {
        system.Burst = 26;
        system.ConeAngle = 75f;
        system.MinSpeed = 1.2f;
        system.MaxSpeed = 3.2f;
        system.Gravity = new Vector3(0f, -1.5f, 0f);
        system.MinLifetime = 0.4f;
        system.MaxLifetime = 0.8f;
        system.StartSize = 0.6f;
        system.EndSize = 1.7f;
        system.StartColor = dustColor.WithAlpha(0.9f);
        system.EndColor = dustColor.WithAlpha(0f);
        system.Additive = false;
    }

    // Glowing sparks thrown every way, in the power-up's colour.
    private static void Sparkle(ParticleSystem system, int burst, float speed)
    {
        system.Burst = burst;
        system.ConeAngle = 180f;
        system.MinSpeed = speed * 0.4f;
        system.MaxSpeed = speed;
        system.Gravity = new Vector3(0f, -3f, 0f);
        system.MinLifetime = 0.35f;
        system.MaxLifetime = 0.7f;
        system.StartSize = 0.42f;
        system.EndSize = 0.05f;
        system.Additive = true;
    }

    // Thin white streaks, drawn stretched along their flight, that rush at the camera from just ahead of it.
    private static ParticleSystem Streaks(SceneObject camera)
    {
        var holder = new SceneObject("SpeedStreaks", camera);
        holder.Transform.LocalPosition = streaksAhead;
        // The cone's axis (up) turned to point back at the camera.
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var streaks = holder.AddComponent<ParticleSystem>();
        streaks.PlayOnStart = false;
        streaks.Looping = false;
        streaks.Duration = 0.5f;
        streaks.Burst = 10;
        streaks.EmissionRate = 70f;
        streaks.MaxParticles = 48;
        streaks.ConeAngle = 28f;
        streaks.MinSpeed = 18f;
        streaks.MaxSpeed = 30f;
        streaks.MinLifetime = 0.2f;
        streaks.MaxLifetime = 0.35f;
        streaks.StartSize = 0.09f;
        streaks.EndSize = 0.03f;
        streaks.StretchSeconds = 0.04f;
        streaks.StartColor = Color.White.WithAlpha(0.9f);
        streaks.EndColor = Color.White.WithAlpha(0f);
        streaks.Additive = true;
        return streaks;
    }
}
