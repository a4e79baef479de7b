/*
 * Checks the values a clip gives to transforms and float channels at chosen times. The exact
 * samples play a clip, set its speed to 0 and its time by hand, then tick once so that the pose is
 * applied.
 */
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Tests.Animation;

public class ClipSamplingTests
{
    /// <summary>
    /// LegL's keys begin after 0 and end before 0.6, which leaves time on both sides to test
    /// holding. LegL has no rotation track and neither leg has a scale track.
    /// </summary>
    private static AnimationClip Stride() => new ClipBuilder("stride", 0.6f)
        .Move("Hips/LegL", (0.1f, (0, 0, 0)), (0.3f, (0, 2, 0)), (0.5f, (4, 2, 0)))
        .Rotate("Hips/LegR", (0, (30, 0, 0)), (0.3f, (-30, 0, 0)), (0.6f, (30, 0, 0)))
        .Build();

    /// <summary>
    /// At 0.2, halfway from 0.1 to 0.3, y is half of 2; at 0.4, halfway from 0.3 to 0.5, x is half
    /// of 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]      // before the first key: the first key
    [InlineData(0.1f, 0f, 0f)]    // at a key
    [InlineData(0.2f, 0f, 1f)]    // halfway between keys
    [InlineData(0.4f, 2f, 2f)]
    [InlineData(0.5f, 4f, 2f)]
    [InlineData(0.6f, 4f, 2f)]    // after the last key: the last key
    public void Positions_are_linear_between_keys_and_held_outside_them(float time, float x, float y)
    {
        var rig = new Rig();
        rig.Player.AddClip(Stride());
        rig.Player.Play("stride");
        // Speed 0 keeps the tick from moving the clip beyond the time set next.
        rig.Player["stride"].Speed = 0f;
        rig.Player["stride"].Time = time;

        rig.Run(1, 0.02f);

        Assert.Equal(x, rig.LegL.LocalPosition.X, 4);
        Assert.Equal(y, rig.LegL.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0.3f, -30f)]
    [InlineData(0.45f, 0f)]
    public void Rotations_authored_in_degrees_interpolate_as_quaternions(float time, float degreesAboutX)
    {
        var rig = new Rig();
        rig.Player.AddClip(Stride());
        rig.Player.Play("stride");
        rig.Player["stride"].Speed = 0f;
        rig.Player["stride"].Time = time;

        rig.Run(1, 0.02f);

        var expected = VectorMath.Euler(degreesAboutX, 0, 0);
        // A quaternion and its negative are the same rotation, hence the absolute value. The bound
        // allows a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rig.LegR.LocalRotation)) > 0.99999f,
            $"expected {degreesAboutX}° about x, got {rig.LegR.LocalRotation}");
    }

    [Fact]
    public void An_ease_out_clip_covers_more_than_half_the_way_at_half_time()
    {
        var rig = new Rig();
        rig.Player.AddClip(new ClipBuilder("pop", 1f).Eased(Ease.Out).Scale("", (0, 0f), (1, 1f)).Build());
        rig.Player.Play("pop");
        rig.Player["pop"].Speed = 0f;
        rig.Player["pop"].Time = 0.5f;

        rig.Run(1, 0.02f);

        // Linear scaling would give 0.5 here; 0.75 equals 1 − (1 − t)² at t = 0.5.
        Assert.Equal(0.75f, rig.Body.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_channel_left_empty_leaves_that_part_of_the_transform_alone()
    {
        var rig = new Rig();
        // Values unlike the defaults, so a clip that wrote a default scale or rotation for its
        // missing tracks would be noticed.
        rig.LegL.LocalScale = new Vector3(3f);
        rig.LegL.LocalRotation = VectorMath.Euler(0, 90, 0);
        rig.Player.AddClip(Stride());
        rig.Player.Play("stride");

        rig.Run(3, 0.1f);

        Assert.Equal(new Vector3(3f), rig.LegL.LocalScale);
        Assert.True(MathF.Abs(Quaternion.Dot(VectorMath.Euler(0, 90, 0), rig.LegL.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void A_float_channel_drives_the_setter_its_component_offers()
    {
        var rig = new Rig();
        var fader = rig.Body.AddComponent<Fader>();
        rig.Player.AddClip(new ClipBuilder("fade", 1f).Float("", "alpha", (0, 0f), (1, 1f)).Build());
        rig.Player.Play("fade");

        rig.Run(1, 0.25f);

        Assert.Equal(0.25f, fader.Alpha, 4);
    }

    [Fact]
    public void A_missing_bone_is_a_clear_error_once()
    {
        var rig = new Rig();
        rig.Player.AddClip(new ClipBuilder("wave", 1f).Rotate("Hips/ArmL", (0, (0, 0, 90))).Build());
        rig.Player.Play("wave");

        // Adding and playing the clip must not throw; the missing bone is reported by the first
        // tick, and the later ticks stay silent.
        var error = Assert.ThrowsAny<Exception>(() => rig.Run(1, 0.1f));
        Assert.Contains("Hips/ArmL", error.ToString());
        rig.Run(2, 0.1f);
    }

    private sealed class Fader : Zorvan.Engine.Scene.Component, IFloatChannelSource
    {
        /// <summary>
        /// Outside the clip's range of 0 to 1, so a channel that was never written cannot pass for
        /// one that was.
        /// </summary>
        public float Alpha = -1f;

        /// <summary>
        /// Answers with a setter bound to this component, or null for a channel it does not have.
        /// </summary>
        public Action<float>? FindFloatChannel(string channel) => channel == "alpha" ? v => Alpha = v : null;
    }
}
