using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.World.Look;

/// <summary>
/// The world changing over a long run: every <see cref="secondsPerScene"/> of play the track goes on in the next
/// normal scene (the chunks already laid run out first, so the new scene comes in at the horizon), and the light
/// moves from day to dusk to night and, much later, back to day. Each scene keeps its own light as the base, which
/// the time of day tints. At the menu the run's clock starts again.
/// </summary>
public sealed class WorldTimeline : Component
{
    public TerrainController? terrain;
    public Light? keyLight, fillLight;
    /// <summary>The base light of each scene, by scene index.</summary>
    public List<WorldLight> sceneLights = [];
    public WorldLight duskLight, nightLight;
    /// <summary>Materials of the far things drawn without light, tinted with the time of day.</summary>
    public List<Material> distantMaterials = [];
    /// <summary>Seconds of play in one scene before the track turns to the next.</summary>
    public float secondsPerScene = 75f;
    /// <summary>Seconds a scene's base light takes to give way to the next.</summary>
    public float sceneBlendSeconds = 8f;
    /// <summary>The day in seconds of play: day until the first mark, dusk by the second, night by the third, night until the fourth, day again by the length.</summary>
    public float duskBegins = 40f, duskFull = 80f, nightFull = 125f, dawnBegins = 220f, dayLength = 270f;

    /// <summary>Seconds of play in the current run, as the timeline counts them (the menu sets it back to 0).</summary>
    public float playSeconds;

    private int scenesTurned;
    private int shownScene = -1;
    private WorldLight fromLight;
    private float sinceBlend = float.PositiveInfinity;
    private RenderSettings? settings;

    protected override void Start() => settings = RenderSettings.Of(Scene);

    protected override void Update()
    {
        if (terrain is null || settings is null || sceneLights.Count == 0)
            return;
        if (Modules.statusGame == StatusGame.menu)
        {
            // The menu shows its scene in its own light at once, whatever the last run ended in.
            playSeconds = 0f;
            scenesTurned = 0;
            sinceBlend = sceneBlendSeconds;
        }
        else if (Modules.statusGame is StatusGame.play or StatusGame.flyScene)
        {
            playSeconds += Time.DeltaTime;
            // A turn that cannot be made yet (on the bonus road, in a balloon ride) is made as soon as it can.
            if ((int)(playSeconds / secondsPerScene) > scenesTurned && TurnToNextScene())
                scenesTurned++;
        }
        Show(terrain.indexScenesNow);
    }

    /// <summary>The tint of the time of day: how far towards dusk, then how far from dusk towards night.</summary>
    public (float Dusk, float Night) TimeOfDay()
    {
        var t = playSeconds % dayLength;
        if (t < duskBegins)
            return (0f, 0f);
        if (t < duskFull)
            return ((t - duskBegins) / (duskFull - duskBegins), 0f);
        if (t < nightFull)
            return (1f, (t - duskFull) / (nightFull - duskFull));
        if (t < dawnBegins)
            return (1f, 1f);
        var back = 1f - (t - dawnBegins) / (dayLength - dawnBegins);
        return (back, back);
    }

    // Only in play on a normal scene: never in the middle of the bonus road or a balloon ride, which have their own ends.
    private bool TurnToNextScene()
    {
        var normal = terrain!.listIndexScenesNormal;
        if (Modules.statusGame != StatusGame.play || Modules.useBonus || terrain.oldIndexScenesNow != -1 || normal.Count < 2)
            return false;
        var at = normal.IndexOf(terrain.indexScenesNow);
        if (at < 0)
            return false;
        terrain.indexScenesNow = normal[(at + 1) % normal.Count];
        return true;
    }

    private void Show(int scene)
    {
        var index = Math.Clamp(scene, 0, sceneLights.Count - 1);
        if (index != shownScene)
        {
            fromLight = shownScene < 0 ? sceneLights[index] : Current(shownScene);
            shownScene = index;
            sinceBlend = 0f;
        }
        sinceBlend += Time.UnscaledDeltaTime;
        var light = Current(index);
        if (sinceBlend < sceneBlendSeconds)
            light = WorldLight.Lerp(fromLight, light, sinceBlend / sceneBlendSeconds);
        light.ApplyTo(settings!, keyLight, fillLight, distantMaterials);
    }

    private WorldLight Current(int scene)
    {
        var (dusk, night) = TimeOfDay();
        var light = WorldLight.Lerp(sceneLights[scene], duskLight, dusk * 0.85f);
        return WorldLight.Lerp(light, nightLight, night);
    }
}
