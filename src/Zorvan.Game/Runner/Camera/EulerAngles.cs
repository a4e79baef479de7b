using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Runner.Camera;

/// <summary>
/// Euler angles in degrees (x pitch, y yaw, z roll, the order <see cref="VectorMath.Euler(float, float, float)"/> uses)
/// of a rotation, each between -180 and 180, with the pitch between -90 and 90, so small turns either way stay
/// small numbers that can be smoothed.
/// </summary>
public static class EulerAngles
{
    public static Vector3 Of(Quaternion q)
    {
        var sinPitch = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch, yaw, roll) * VectorMath.RadToDeg;
    }
}
