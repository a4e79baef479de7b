/*
 * Copies a palette's light, fog and sky values into a scene's render settings and optional lights,
 * and hands the height fog the fog range, backdrop material and colour it works from.
 */
using Zorvan.Engine.Rendering;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Scenery;

/// <summary>Puts a theme's light, fog and sky on a scene.</summary>
public static class SceneTheme
{
    public static void Apply(Engine.Scene.Scene scene, ScenePalette palette, Light? key = null, Light? fill = null)
    {
        var settings = RenderSettings.Of(scene);
        settings.FogEnabled = true;
        settings.FogColor = palette.SkyHorizon;
        settings.FogStart = palette.FogStart;
        settings.FogEnd = palette.FogEnd;
        settings.SkyTop = palette.SkyTop;
        settings.SkyHorizon = palette.SkyHorizon;
        settings.AmbientSky = palette.AmbientSky;
        settings.AmbientGround = palette.AmbientGround;
        // A light passed as null is skipped, so a caller can theme fog, sky and ambient light
        // alone.
        if (key is not null)
        {
            key.Color = palette.KeyLight;
            key.Intensity = palette.KeyIntensity;
        }
        if (fill is not null)
        {
            fill.Color = palette.FillLight;
            fill.Intensity = palette.FillIntensity;
        }
    }

    /// <summary>Makes the balloon-ride fog return to this theme's fog and fade this backdrop.</summary>
    public static void ConfigureHeightFog(ChangeHeightFog heightFog, ScenePalette palette, Material backdrop)
    {
        heightFog.fogOrigin = new(palette.FogStart, palette.FogEnd);
        heightFog.matBGFakeCity = backdrop;
        // Read from the material at the time of this call, so call it before anything fades the
        // backdrop; otherwise the faded colour is recorded as the origin.
        heightFog.colorOrigin = backdrop.Color;
    }
}
