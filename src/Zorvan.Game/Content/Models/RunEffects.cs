using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.World.Look;

namespace Zorvan.Game.Content.Models;

/// <summary>
/// The particle effects of a run: speed lines streaming past the camera in a flight, the golden burst of a save-me,
/// the blue blast of a hoverboard taking a crash, and the sparks of a board scraping along a wall. Each is built
/// switched off and stopped; the run plays it.
/// </summary>
public static class RunEffects
{
    /// <summary>World units ahead of the camera where the speed lines start, near the vanishing point of the track.</summary>
    private static readonly Vector3 speedLinesPoint = new(0f, -1.5f, 40f);
    /// <summary>
    /// The lines' emitter is turned so that, under the tilt the screen shape gives (−120° on the reference screen),
    /// they fly straight at the camera; other screen shapes lean them a little to one side.
    /// </summary>
    private const float speedLinesReferenceTilt = 120f;

    /// <summary>
    /// Speed lines under <paramref name="camera"/>: long pale streaks from far ahead, rushing past the view. The
    /// returned emitter is the effect a flight plays; its parent carries the tilt.
    /// </summary>
    public static SceneObject SpeedLines(SceneObject camera)
    {
        var tilt = new SceneObject("SpeedLinesTilt", camera);
        tilt.Transform.LocalPosition = speedLinesPoint;
        tilt.AddComponent<RotateParticleSpeed>();
        var emitter = new SceneObject("ParSpeedFly", tilt);
        // Up (the cone's axis) first laid towards −z, then turned back by the reference tilt.
        emitter.Transform.LocalRotation = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, speedLinesReferenceTilt * VectorMath.DegToRad));
        var lines = emitter.AddComponent<ParticleSystem>();
        lines.PlayOnStart = false;
        lines.Looping = true;
        lines.EmissionRate = 90f;
        lines.MaxParticles = 64;
        lines.ConeAngle = 20f;
        lines.MinSpeed = 60f;
        lines.MaxSpeed = 90f;
        lines.MinLifetime = lines.MaxLifetime = 0.7f;
        lines.StartSize = lines.EndSize = 0.14f;
        lines.StretchSeconds = 0.1f;
        lines.StartColor = new Color(1f, 1f, 1f, 0f);
        lines.EndColor = new Color(1f, 1f, 1f, 1f);
        lines.Additive = true;
        emitter.SetActive(false);
        return emitter;
    }

    /// <summary>The save-me: gold and white glitter bursting up and out around the hero as the run goes on.</summary>
    public static SceneObject SaveMeBurst(SceneObject parent)
    {
        var burst = Burst(parent, "ParReborn", Color.FromHex("#FFE066"), Color.FromHex("#FFFFFF").WithAlpha(0f), count: 48, speed: 7f, size: 0.45f);
        var system = burst.GetComponent<ParticleSystem>()!;
        system.ConeAngle = 70f;
        system.Gravity = new Vector3(0f, -5f, 0f);
        system.MaxLifetime = 1.1f;
        return burst;
    }

    /// <summary>The board breaking: a wide blue shock of sparks flying every way from the hero.</summary>
    public static SceneObject BoardBlast(SceneObject parent)
    {
        var blast = Burst(parent, "ParSkisCollider", Color.FromHex("#7FF3FF"), Color.FromHex("#2A6BFF").WithAlpha(0f), count: 60, speed: 14f, size: 0.7f);
        blast.GetComponent<ParticleSystem>()!.ConeAngle = 180f;
        return blast;
    }

    /// <summary>
    /// Sparks from one side of a board scraping a wall: thrown back along the board and away from the wall, falling.
    /// <paramref name="side"/> is −1 for the left edge, 1 for the right.
    /// </summary>
    public static SceneObject WallSparks(SceneObject board, string name, float side, float halfWidth)
    {
        var sparks = new SceneObject(name, board);
        sparks.Transform.LocalPosition = new Vector3(side * halfWidth, 0.05f, 0f);
        sparks.Transform.LocalRotation = FromUp(Vector3.Normalize(new Vector3(-side * 0.5f, 0.6f, -1f)));
        var system = sparks.AddComponent<ParticleSystem>();
        system.PlayOnStart = false;
        system.Looping = false;
        system.Duration = 0.6f;
        system.Burst = 10;
        system.EmissionRate = 70f;
        system.MaxParticles = 48;
        system.ConeAngle = 30f;
        system.MinSpeed = 3f;
        system.MaxSpeed = 8f;
        system.MinLifetime = 0.2f;
        system.MaxLifetime = 0.45f;
        system.Gravity = new Vector3(0f, -12f, 0f);
        system.StartSize = 0.16f;
        system.EndSize = 0.03f;
        system.StretchSeconds = 0.03f;
        system.StartColor = Color.FromHex("#FFF2A0");
        system.EndColor = Color.FromHex("#FF6A10").WithAlpha(0f);
        system.Additive = true;
        return sparks;
    }

    private static SceneObject Burst(SceneObject parent, string name, Color start, Color end, int count, float speed, float size)
    {
        var root = new SceneObject(name, parent);
        var system = root.AddComponent<ParticleSystem>();
        system.PlayOnStart = false;
        system.Looping = false;
        system.Duration = 0.2f;
        system.Burst = count;
        system.EmissionRate = 0f;
        system.MaxParticles = count;
        system.MinSpeed = speed * 0.4f;
        system.MaxSpeed = speed;
        system.MinLifetime = 0.4f;
        system.MaxLifetime = 0.8f;
        system.StartSize = size;
        system.EndSize = size * 0.15f;
        system.StartColor = start;
        system.EndColor = end;
        system.Additive = true;
        root.SetActive(false);
        return root;
    }

    /// <summary>The rotation that turns the up axis (a particle cone's axis) onto <paramref name="direction"/>.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
