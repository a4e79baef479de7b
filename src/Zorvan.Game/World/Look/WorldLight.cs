using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.World.Look;

/// <summary>The light of a moment of the world: sky, fog colour, ambient and the key and fill lights. Blended as values, never made during play.</summary>
public readonly record struct WorldLight(
    Color SkyTop, Color SkyHorizon, Color AmbientSky, Color AmbientGround,
    Color KeyColor, float KeyIntensity, Color FillColor, float FillIntensity)
{
    public static WorldLight Lerp(in WorldLight a, in WorldLight b, float t) => new(
        Color.Lerp(a.SkyTop, b.SkyTop, t), Color.Lerp(a.SkyHorizon, b.SkyHorizon, t),
        Color.Lerp(a.AmbientSky, b.AmbientSky, t), Color.Lerp(a.AmbientGround, b.AmbientGround, t),
        Color.Lerp(a.KeyColor, b.KeyColor, t), a.KeyIntensity + (b.KeyIntensity - a.KeyIntensity) * t,
        Color.Lerp(a.FillColor, b.FillColor, t), a.FillIntensity + (b.FillIntensity - a.FillIntensity) * t);

    /// <summary>Puts this light on the scene; the fog takes the horizon's colour, so the far track melts into the sky.</summary>
    public void ApplyTo(RenderSettings settings, Light? key, Light? fill)
    {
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
