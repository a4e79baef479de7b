using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>The lights of the art direction: one warm key from the front-left and a cool fill from the sky.</summary>
public static class StandardLights
{
    public static readonly Color KeyColor = new(1f, 0.93f, 0.80f);
    public const float KeyIntensity = 1.0f;
    public static readonly Color FillColor = new(0.62f, 0.74f, 1f);
    public const float FillIntensity = 0.35f;

    /// <summary>Adds "Key Light" and "Sky Fill" objects to <paramref name="scene"/>.</summary>
    public static (Light Key, Light Fill) Create(Scene.Scene scene)
    {
        // Travelling right, down and forward: it comes from the front-left above a camera that looks along +z.
        var key = Add(scene, "Key Light", new Vector3(0.55f, -0.75f, 0.45f), KeyColor, KeyIntensity);
        var fill = Add(scene, "Sky Fill", new Vector3(-0.3f, -1f, -0.2f), FillColor, FillIntensity);
        return (key, fill);
    }

    private static Light Add(Scene.Scene scene, string name, Vector3 direction, Color color, float intensity)
    {
        var obj = new Scene.SceneObject(name, scene: scene);
        obj.Transform.LocalRotation = LookRotation(Vector3.Normalize(direction));
        var light = obj.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }

    /// <summary>The rotation that turns +z onto <paramref name="forward"/>.</summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, forward);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitZ, forward), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
