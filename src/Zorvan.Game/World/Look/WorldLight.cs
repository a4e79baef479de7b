using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.World.Look;

/// <summary>
/// The light of a moment of the world: sky, fog colour, ambient, the key and fill lights, and the tint of the
/// far things drawn without light (the distant city, the clouds). Blended as values, never made during play.
/// </summary>
public readonly record struct WorldLight(
    Color SkyTop, Color SkyHorizon, Color AmbientSky, Color AmbientGround,
    Color KeyColor, float KeyIntensity, Color FillColor, float FillIntensity, Color Distant)
{
    public static WorldLight Lerp(in WorldLight a, in WorldLight b, float t) => new(
        Color.Lerp(a.SkyTop, b.SkyTop, t), Color.Lerp(a.SkyHorizon, b.SkyHorizon, t),
        Color.Lerp(a.AmbientSky, b.AmbientSky, t), Color.Lerp(a.AmbientGround, b.AmbientGround, t),
        Color.Lerp(a.KeyColor, b.KeyColor, t), a.KeyIntensity + (b.KeyIntensity - a.KeyIntensity) * t,
        Color.Lerp(a.FillColor, b.FillColor, t), a.FillIntensity + (b.FillIntensity - a.FillIntensity) * t,
        Color.Lerp(a.Distant, b.Distant, t));

    /// <summary>
    /// Puts this light on the scene; the fog takes the horizon's colour, so the far track melts into the sky. The
    /// <paramref name="distant"/> materials take the tint and keep their own opacity (the balloon's fog fades the city).
    /// </summary>
    public void ApplyTo(RenderSettings settings, Light? key, Light? fill, List<Material> distant)
    {
        for (var i = 0; i < distant.Count; i++)
            distant[i].Color = Distant.WithAlpha(distant[i].Color.A);
        settings.SkyTop = SkyTop;
        settings.SkyHorizon = SkyHorizon;
        settings.FogColor = SkyHorizon;
        settings.AmbientSky = AmbientSky;
        settings.AmbientGround = AmbientGround;
        if (key is not null)
        {
            key.Color = KeyColor;
            key.Intensity = KeyIntensity;
        }
        if (fill is not null)
        {
            fill.Color = FillColor;
            fill.Intensity = FillIntensity;
        }
    }
}
