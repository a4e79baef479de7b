using System.Numerics;

namespace Zorvan.Game.Runner.Camera;

/// <summary>Critically damped smoothing towards a moving target: no overshoot, and it reaches the target in about the smoothing time.</summary>
public static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never pass the target: where it would, land on it and stop.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var (vx, vy, vz) = (velocity.X, velocity.Y, velocity.Z);
        var result = new Vector3(
            Step(current.X, target.X, ref vx, smoothTime, deltaTime),
            Step(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Step(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }
}
