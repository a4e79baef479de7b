/*
 * Compares DeterministicMath with the platform's Math and Quaternion functions over dense grids
 * and at chosen edge values. Grid results may differ by a small tolerance, while the signed-zero
 * and axis cases of Atan2 must be equal.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Tests.Determinism;

public sealed class DeterministicMathTests
{
    /// <summary>Angles a game meets, from tiny to tens of turns, both signs, and the quadrant edges.</summary>
    private static IEnumerable<double> Angles()
    {
        // Reaches about 49.4 radians either way, just under eight turns; the edge 1000.5 below is
        // about 159 turns.
        for (var i = -4000; i <= 4000; i++)
            yield return i * 0.0123456789;
        foreach (var edge in new[] { 0.0, Math.PI / 4, Math.PI / 2, Math.PI, 3 * Math.PI / 2, 2 * Math.PI, 1e-9, 100.0, 1000.5 })
        {
            yield return edge;
            yield return -edge;
        }
    }

    [Fact]
    public void Sine_and_cosine_agree_with_the_platform_to_the_last_bits_of_a_double()
    {
        foreach (var x in Angles())
        {
            // The allowance grows with the angle: 4e-16 up to 1 radian, about 4e-13 at 1000.5.
            Assert.True(Math.Abs(DeterministicMath.Sin(x) - Math.Sin(x)) <= 4e-16 * Math.Max(1, Math.Abs(x)), $"sin {x}");
            Assert.True(Math.Abs(DeterministicMath.Cos(x) - Math.Cos(x)) <= 4e-16 * Math.Max(1, Math.Abs(x)), $"cos {x}");
        }
    }

    [Fact]
    public void Arc_functions_agree_with_the_platform_in_every_quadrant_and_at_the_edges()
    {
        for (var i = -200; i <= 200; i++)
            for (var j = -200; j <= 200; j += 7)
            {
                // Steps of 7 from -200 go from -4 to 3, so x is never 0 here; the edge list below
                // covers that axis.
                double y = i * 0.37, x = j * 0.41;
                Assert.True(Math.Abs(DeterministicMath.Atan2(y, x) - Math.Atan2(y, x)) <= 1e-15, $"atan2 {y} {x}");
            }
        for (var i = -1000; i <= 1000; i++)
        {
            var v = i / 1000.0;
            Assert.True(Math.Abs(DeterministicMath.Asin(v) - Math.Asin(v)) <= 1e-14, $"asin {v}");
            Assert.True(Math.Abs(DeterministicMath.Acos(v) - Math.Acos(v)) <= 1e-14, $"acos {v}");
        }
        (double Y, double X)[] edges = [(0, 0), (0, -0.0), (-0.0, -0.0), (1, 0), (-1, 0), (0, -1), (-0.0, -1)];
        // The sign of a zero picks the half turn: (0, -0.0) gives pi and (-0.0, -0.0) gives -pi.
        foreach (var (y, x) in edges)
            Assert.Equal(Math.Atan2(y, x), DeterministicMath.Atan2(y, x));
        Assert.True(double.IsNaN(DeterministicMath.Sin(double.NaN)) && double.IsNaN(DeterministicMath.Atan2(double.NaN, 1)));
        // Input above 1 is held to the end of the range, where Math.Asin would return NaN.
        Assert.Equal(Math.PI / 2, DeterministicMath.Asin(2.0));
    }

    [Fact]
    public void Rotations_built_from_angles_match_the_platforms()
    {
        for (var i = -50; i <= 50; i++)
        {
            float yaw = i * 0.13f, pitch = i * -0.07f, roll = i * 0.05f;
            AssertNear(Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll), DeterministicMath.FromYawPitchRoll(yaw, pitch, roll));
            AssertNear(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), DeterministicMath.FromAxisAngle(Vector3.UnitY, yaw));
        }
    }

    /// <summary>
    /// Compares components, so a quaternion and its negation count as different although they turn
    /// a vector the same way. A NaN component fails too, since its distance is not below the limit.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(Vector4.Distance(new Vector4(expected.X, expected.Y, expected.Z, expected.W), new Vector4(actual.X, actual.Y, actual.Z, actual.W)) < 1e-6f,
            $"{expected} against {actual}");
}
