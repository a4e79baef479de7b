/*
 * Runs ChangeHeightFog by ticking a small scene and reads the outcome from the scene's
 * RenderSettings and from the backdrop material. The fog follows the height of
 * Modules.mainCharacter while Modules.statusGame is flyScene, so both have to be in place before a
 * tick. Modules is static and Build begins with a LookScene, which resets it, so registry values
 * must be set after that.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.World.Look;

[Collection(Registry.RegistryCollection.Name)]
public sealed class ChangeHeightFogTests
{
    private static readonly Color backdropColor = new(0.9f, 0.8f, 0.7f);

    private static (LookScene Look, ChangeHeightFog Fog, SceneObject Hero) Build()
    {
        var look = new LookScene();
        var fog = look.Add("Main Camera").AddComponent<ChangeHeightFog>();
        fog.matBGFakeCity = new Material("FakeCity", backdropColor);
        fog.colorOrigin = backdropColor;
        var hero = look.Add("Hero");
        Modules.mainCharacter = hero;
        return (look, fog, hero);
    }

    /// <summary>
    /// The rows fit a factor of 1 - height / 50 that stops at 0. At height 40 it is 0.2: start is
    /// 70 * 0.2 = 14 and alpha 0.2, while end would be 130 * 0.2 = 26 and is held at its floor of
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 70f, 130f, 1f)]
    [InlineData(25f, 35f, 65f, 0.5f)]
    [InlineData(40f, 14f, 30f, 0.2f)]
    [InlineData(50f, 0f, 30f, 0f)]
    [InlineData(80f, 0f, 30f, 0f)]
    public void The_fog_closes_in_and_the_backdrop_fades_as_the_balloon_climbs(float height, float start, float end, float alpha)
    {
        var (look, fog, hero) = Build();
        Modules.statusGame = StatusGame.flyScene;
        hero.Transform.Position = new Vector3(0f, height, 0f);
        look.Tick();
        var settings = RenderSettings.Of(look.Scene);
        Assert.Equal(start, settings.FogStart, 3);
        Assert.Equal(end, settings.FogEnd, 3);
        Assert.Equal(alpha, fog.matBGFakeCity!.Color.A, 3);
        Assert.Equal(backdropColor.R, fog.matBGFakeCity.Color.R);
    }

    [Fact]
    public void Outside_a_balloon_ride_or_without_a_hero_the_fog_is_left_alone_and_reset_restores_it()
    {
        var (look, fog, hero) = Build();
        var settings = RenderSettings.Of(look.Scene);
        hero.Transform.Position = new Vector3(0f, 40f, 0f);
        // A marker: at height 40 the fog would start at 14, so finding 11 after the ticks shows
        // that nothing wrote to it.
        settings.FogStart = 11f;
        Modules.statusGame = StatusGame.play;
        look.Tick(5);
        Assert.Equal(11f, settings.FogStart);

        Modules.statusGame = StatusGame.flyScene;
        Modules.mainCharacter = null;
        look.Tick(5);
        Assert.Equal(11f, settings.FogStart);

        Modules.mainCharacter = hero;
        look.Tick();
        // The alpha of 1 - 40 / 50 shows the fog is at work again, so the reset below has a real
        // change to undo.
        Assert.Equal(0.2f, fog.matBGFakeCity!.Color.A, 3);
        fog.ResetValue();
        Assert.Equal((70f, 130f), (settings.FogStart, settings.FogEnd));
        Assert.Equal(backdropColor, fog.matBGFakeCity.Color);
    }
}
