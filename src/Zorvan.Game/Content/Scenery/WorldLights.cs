using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Tracks;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Track;

namespace Zorvan.Game.Content.Scenery;

/// <summary>
/// The light of the world through a long run: each scene's own light from its theme, and the dusk and the night
/// that tint it as the run goes on. The night stays readable: a deep blue sky, a cool moonlit key and a raised
/// ambient, so obstacles still stand out against the track.
/// </summary>
public static class WorldLights
{
    public static readonly WorldLight Dusk = new(
        SkyTop: Color.FromHex("#3B2F7A"), SkyHorizon: Color.FromHex("#FF9466"),
        AmbientSky: Color.FromHex("#6A5478"), AmbientGround: Color.FromHex("#45323A"),
        KeyColor: Color.FromHex("#FFA46B"), KeyIntensity: 0.85f, FillColor: Color.FromHex("#7C7AE6"), FillIntensity: 0.45f,
        Distant: Color.FromHex("#F2D2D0"));

    public static readonly WorldLight Night = new(
        SkyTop: Color.FromHex("#0B1033"), SkyHorizon: Color.FromHex("#2B3A78"),
        AmbientSky: Color.FromHex("#4A5890"), AmbientGround: Color.FromHex("#2A2A44"),
        KeyColor: Color.FromHex("#B8C8FF"), KeyIntensity: 0.6f, FillColor: Color.FromHex("#6E7FD8"), FillIntensity: 0.5f,
        Distant: Color.FromHex("#5A6699"));

    public static WorldLight Of(ScenePalette palette) => new(palette.SkyTop, palette.SkyHorizon, palette.AmbientSky, palette.AmbientGround,
        palette.KeyLight, palette.KeyIntensity, palette.FillLight, palette.FillIntensity, Color.White);

    /// <summary>
    /// The timeline of the main stage, on <paramref name="holder"/>, turning <paramref name="terrain"/>'s scenes in
    /// turn and tinting the <paramref name="distant"/> materials (city backdrop, clouds) with the time of day.
    /// </summary>
    public static WorldTimeline Attach(SceneObject holder, TerrainController terrain, TrackContent track, Light key, Light fill,
        params Material[] distant)
    {
        var timeline = holder.AddComponent<WorldTimeline>();
        timeline.terrain = terrain;
        timeline.keyLight = key;
        timeline.fillLight = fill;
        foreach (var theme in track.Themes)
            timeline.sceneLights.Add(Of(ScenePalettes.ByName(theme)));
        timeline.duskLight = Dusk;
        timeline.nightLight = Night;
        timeline.distantMaterials.AddRange(distant);
        return timeline;
    }
}
