using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Look;

/// <summary>
/// On the main camera during a balloon ride: the higher the hero climbs, the closer the fog comes and the fainter
/// the distant-city backdrop gets, so the ground seems to drop away below.
/// </summary>
public sealed class ChangeHeightFog : Component
{
    /// <summary>Hero height (world units) at which the fog is closest and the backdrop gone.</summary>
    public float maxHeight = 50f;
    /// <summary>Normal fog start and end distances (world units).</summary>
    public Vector2 fogOrigin = new(70f, 130f);
    /// <summary>Closest fog start and end distances.</summary>
    public Vector2 fogMinValue = new(0f, 30f);
    public Material? matBGFakeCity;
    /// <summary>The backdrop's normal colour.</summary>
    public Color colorOrigin = Color.White;

    protected override void FixedUpdate()
    {
        if (Modules.mainCharacter is not { } hero || Modules.statusGame != StatusGame.flyScene)
            return;
        var fade = 1f - hero.Transform.Position.Y / maxHeight;
        var settings = RenderSettings.Of(Scene);
        settings.FogStart = MathF.Max(fogOrigin.X * fade, fogMinValue.X);
        settings.FogEnd = MathF.Max(fogOrigin.Y * fade, fogMinValue.Y);
        if (matBGFakeCity is not null)
            matBGFakeCity.Color = colorOrigin.WithAlpha(Math.Clamp(fade, 0f, 1f));
    }

    /// <summary>
    /// The fog of <paramref name="scene"/>'s main camera back to normal and switched off: a run that ended during a
    /// balloon ride must not leave the next one in the thick fog of the sky.
    /// </summary>
    public static void SwitchOffOnMainCamera(Scene scene)
    {
        if (Camera.Main(scene)?.SceneObject.GetComponent<ChangeHeightFog>() is not { } fog)
            return;
        fog.ResetValue();
        fog.Enabled = false;
    }

    /// <summary>Puts the scene's fog and the backdrop colour back to their normal values.</summary>
    public void ResetValue()
    {
        var settings = RenderSettings.Of(Scene);
        settings.FogStart = fogOrigin.X;
        settings.FogEnd = fogOrigin.Y;
        if (matBGFakeCity is not null)
            matBGFakeCity.Color = colorOrigin;
    }
}
