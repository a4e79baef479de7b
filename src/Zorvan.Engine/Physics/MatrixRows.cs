using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>
/// The rotation and scale rows of a world matrix, bit for bit: what a shape's axes and extents depend on, while its
/// centre also takes the translation.
/// </summary>
internal readonly struct MatrixRows
{
    private readonly uint m11, m12, m13, m21, m22, m23, m31, m32, m33;
    private readonly bool taken;

    private MatrixRows(in Matrix4x4 m)
    {
        m11 = Bits(m.M11); m12 = Bits(m.M12); m13 = Bits(m.M13);
        m21 = Bits(m.M21); m22 = Bits(m.M22); m23 = Bits(m.M23);
        m31 = Bits(m.M31); m32 = Bits(m.M32); m33 = Bits(m.M33);
        taken = true;
    }

    public static MatrixRows Of(in Matrix4x4 m) => new(m);

    /// <summary>Whether <paramref name="m"/> has these rows exactly (never for the default value, which holds none).</summary>
    public bool Match(in Matrix4x4 m) =>
        taken
        && m11 == Bits(m.M11) && m12 == Bits(m.M12) && m13 == Bits(m.M13)
        && m21 == Bits(m.M21) && m22 == Bits(m.M22) && m23 == Bits(m.M23)
        && m31 == Bits(m.M31) && m32 == Bits(m.M32) && m33 == Bits(m.M33);

    private static uint Bits(float value) => BitConverter.SingleToUInt32Bits(value);
}
