/*
 * Covers three components that turn their object: RotateParticleSpeed by the shape of the window,
 * RotateSkyBox by game time and RotateQuads by its own speed. Rotations are compared through the
 * absolute dot product of two quaternions, because q and -q describe the same rotation, or through
 * the directions the object's axes end up facing.
 */
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Tests.World.Look;

[Collection(Registry.RegistryCollection.Name)]
public sealed class ScreenAndSkyTests
{
    /// <summary>
    /// For the 15 passed here the taller shapes fit -135 + 25 * width / height: 9 by 16 gives
    /// 0.5625 * 25 = 14.0625, hence -120.9375. A square and anything wider give -110, and an empty
    /// window gets the same -120 as 480 by 800.
    /// </summary>
    [Theory]
    [InlineData(480f, 800f, -120f)]
    [InlineData(9f, 16f, -120.9375f)]
    [InlineData(1f, 10f, -132.5f)]
    [InlineData(1920f, 1080f, -110f)]
    [InlineData(800f, 800f, -110f)]
    [InlineData(0f, 0f, -120f)]
    public void The_speed_lines_tilt_with_the_screen_shape_within_limits(float width, float height, float degrees) =>
        Assert.Equal(degrees, RotateParticleSpeed.Tilt(new Vector2(width, height), 15f), 3);

    [Fact]
    public void The_speed_lines_follow_the_window_every_frame()
    {
        var look = new LookScene();
        var lines = look.Add("SpeedLines").AddComponent<RotateParticleSpeed>();
        // The window size has to be in the input state before the tick that reads it.
        InputState.For(look.Scene).BeginFrame(new Vector2(1920f, 1080f));
        look.Tick();
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -110f * VectorMath.DegToRad);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, lines.Transform.Rotation)) > 0.9999f);
    }

    [Theory]
    [InlineData(EffectLevel.high, true)]
    [InlineData(EffectLevel.medium, true)]
    [InlineData(EffectLevel.low, false)]
    public void The_sky_turns_with_game_time_unless_effects_are_reduced_most(EffectLevel reducedEffect, bool turns)
    {
        var look = new LookScene();
        Modules.reducedEffect = reducedEffect;
        var sky = look.Add("Sky").AddComponent<RotateSkyBox>();
        sky.speed = 2f;
        look.Run(10f);
        // Ten seconds at a speed of 2 make 20 degrees about the vertical axis.
        var expected = turns ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, 20f * VectorMath.DegToRad) : Quaternion.Identity;
        Assert.True(MathF.Abs(Quaternion.Dot(expected, sky.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void A_spinning_prop_turns_about_its_own_z_axis_by_its_speed_per_physics_step()
    {
        var look = new LookScene();
        var prop = look.Add("Prop");
        // Points the prop's z axis along world x, so a spin about the world's z axis would not
        // pass for one about its own.
        prop.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        prop.AddComponent<RotateQuads>().speedRotate = 90f;
        look.Tick(50);
        // After one second its own z axis (world +x) is unchanged and its up axis has turned a quarter about it.
        Assert.True(Vector3.Distance(Vector3.UnitX, prop.Transform.Forward) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f), prop.Transform.Up) < 1e-3f, $"up is {prop.Transform.Up}");
    }
}
