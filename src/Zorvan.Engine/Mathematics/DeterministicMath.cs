using System.Numerics;

namespace Zorvan.Engine.Mathematics;

/// <summary>
/// Trigonometry that gives the same bits on every machine: built from additions, multiplications, divisions and
/// square roots in double precision only (which IEEE 754 fixes exactly), never from the C library, whose sine or
/// arc tangent may differ in the last bit between platforms and so send a replayed run elsewhere. The simulation uses
/// these wherever an angle decides where something is; drawing may keep <see cref="MathF"/>.
/// Accurate to about one unit in the last place of a float for the arguments a game uses (|x| below 10^5).
/// </summary>
public static class DeterministicMath
{
    // π/2 split in two so that x - k·π/2 loses nothing for the multiples a game meets (Cody and Waite).
    private const double halfPiHigh = 1.5707963267341256, halfPiLow = 6.077100506506192e-11;
    private const double twoOverPi = 0.63661977236758134;
    private const double halfPi = 1.5707963267948966, quarterPi = 0.78539816339744831, pi = 3.1415926535897931;
    private const double tanEighthPi = 0.41421356237309503;

    public static float Sin(float radians) => (float)Sin((double)radians);

    public static float Cos(float radians) => (float)Cos((double)radians);

    public static float Atan2(float y, float x) => (float)Atan2((double)y, x);

    /// <summary>The angle whose sine is <paramref name="value"/> (clamped to [-1, 1]).</summary>
    public static float Asin(float value) => (float)Asin((double)value);

    /// <summary>The angle whose cosine is <paramref name="value"/> (clamped to [-1, 1]).</summary>
    public static float Acos(float value) => (float)Acos((double)value);

    public static double Sin(double x)
    {
        var (r, quadrant) = Reduce(x);
        return (quadrant & 3) switch
        {
            0 => SinKernel(r),
            1 => CosKernel(r),
            2 => -SinKernel(r),
            _ => -CosKernel(r),
        };
    }

    public static double Cos(double x)
    {
        var (r, quadrant) = Reduce(x);
        return (quadrant & 3) switch
        {
            0 => CosKernel(r),
            1 => -SinKernel(r),
            2 => -CosKernel(r),
            _ => SinKernel(r),
        };
    }

    public static double Atan(double x)
    {
        if (double.IsNaN(x))
            return x;
        var negative = x < 0;
        var a = Math.Abs(x);
        double result;
        if (a > 1.0)
            result = halfPi - AtanUpToOne(1.0 / a);
        else
            result = AtanUpToOne(a);
        return negative ? -result : result;
    }

    public static double Atan2(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y))
            return double.NaN;
        if (x == 0)
            return y > 0 ? halfPi : y < 0 ? -halfPi : (double.IsNegative(x) ? (double.IsNegative(y) ? -pi : pi) : y);
        var angle = Atan(y / x);
        if (x > 0)
            return angle;
        return double.IsNegative(y) ? angle - pi : angle + pi;
    }

    public static double Asin(double value)
    {
        var v = Math.Clamp(value, -1.0, 1.0);
        return Atan2(v, Math.Sqrt((1.0 - v) * (1.0 + v)));
    }

    public static double Acos(double value)
    {
        var v = Math.Clamp(value, -1.0, 1.0);
        return Atan2(Math.Sqrt((1.0 - v) * (1.0 + v)), v);
    }

    /// <summary>As <see cref="Quaternion.CreateFromYawPitchRoll"/> (radians; yaw about Y, pitch about X, roll about Z), with these functions.</summary>
    public static Quaternion FromYawPitchRoll(float yaw, float pitch, float roll)
    {
        double sr = Sin(roll * 0.5), cr = Cos(roll * 0.5);
        double sp = Sin(pitch * 0.5), cp = Cos(pitch * 0.5);
        double sy = Sin(yaw * 0.5), cy = Cos(yaw * 0.5);
        return new Quaternion(
            (float)(cy * sp * cr + sy * cp * sr),
            (float)(sy * cp * cr - cy * sp * sr),
            (float)(cy * cp * sr - sy * sp * cr),
            (float)(cy * cp * cr + sy * sp * sr));
    }

    /// <summary>As <see cref="Quaternion.CreateFromAxisAngle"/> (a unit axis, radians), with these functions.</summary>
    public static Quaternion FromAxisAngle(Vector3 axis, float angle)
    {
        var half = angle * 0.5;
        var s = (float)Sin(half);
        return new Quaternion(axis.X * s, axis.Y * s, axis.Z * s, (float)Cos(half));
    }

    // x = r + quadrant·π/2 with |r| ≤ π/4.
    private static (double R, long Quadrant) Reduce(double x)
    {
        if (!double.IsFinite(x))
            return (double.NaN, 0);
        var k = Math.Round(x * twoOverPi, MidpointRounding.ToEven);
        var r = (x - k * halfPiHigh) - k * halfPiLow;
        return (r, (long)k);
    }

    // Taylor series to r^17 and r^16: for |r| ≤ π/4 the first term left out is below 1e-18.
    private static double SinKernel(double r)
    {
        var r2 = r * r;
        var p = 1.0 / 355687428096000.0;          // 1/17!
        p = p * r2 - 1.0 / 1307674368000.0;        // 1/15!
        p = p * r2 + 1.0 / 6227020800.0;           // 1/13!
        p = p * r2 - 1.0 / 39916800.0;             // 1/11!
        p = p * r2 + 1.0 / 362880.0;               // 1/9!
        p = p * r2 - 1.0 / 5040.0;                 // 1/7!
        p = p * r2 + 1.0 / 120.0;                  // 1/5!
        p = p * r2 - 1.0 / 6.0;                    // 1/3!
        return r + r * r2 * p;
    }

    private static double CosKernel(double r)
    {
        var r2 = r * r;
        var p = 1.0 / 20922789888000.0;            // 1/16!
        p = p * r2 - 1.0 / 87178291200.0;          // 1/14!
        p = p * r2 + 1.0 / 479001600.0;            // 1/12!
        p = p * r2 - 1.0 / 3628800.0;              // 1/10!
        p = p * r2 + 1.0 / 40320.0;                // 1/8!
        p = p * r2 - 1.0 / 720.0;                  // 1/6!
        p = p * r2 + 1.0 / 24.0;                   // 1/4!
        p = p * r2 - 0.5;
        return 1.0 + r2 * p;
    }

    // 0 ≤ a ≤ 1: above tan(π/8) by atan(a) = π/4 + atan((a - 1)/(a + 1)), then the series to t^41 (|t| ≤ 0.4143).
    private static double AtanUpToOne(double a)
    {
        var offset = 0.0;
        var t = a;
        if (a > tanEighthPi)
        {
            offset = quarterPi;
            t = (a - 1.0) / (a + 1.0);
        }
        var t2 = t * t;
        var sum = 0.0;
        for (var n = 20; n >= 0; n--)
            sum = sum * t2 + ((n & 1) == 0 ? 1.0 : -1.0) / (2 * n + 1);
        return offset + t * sum;
    }
}
