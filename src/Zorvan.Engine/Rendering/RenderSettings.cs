using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// The look of a scene: fog towards the horizon, ambient light, the sky gradient and the curved-world bend.
/// One per scene, found with <see cref="Of"/>.
/// </summary>
public sealed class RenderSettings
{
    public static RenderSettings Of(Scene.Scene scene) => RenderWorld.Of(scene).Settings;

    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = new(0.78f, 0.88f, 0.97f);
    /// <summary>Distance from the camera in world units where fog begins and where it hides everything.</summary>
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 160f;

    /// <summary>Ambient light from above and from below, blended by each surface's facing.</summary>
    public Color AmbientSky { get; set; } = new(0.42f, 0.48f, 0.58f);
    public Color AmbientGround { get; set; } = new(0.30f, 0.27f, 0.24f);

    public Color SkyTop { get; set; } = new(0.28f, 0.56f, 0.92f);
    public Color SkyHorizon { get; set; } = new(0.78f, 0.88f, 0.97f);

    /// <summary>
    /// The curved world: geometry ahead of the camera bends down (X) and sideways (Y) by the bend amount in world
    /// units for every 100 units of distance beyond the bias, growing with the square of that distance.
    /// </summary>
    public float BendX { get; set; }
    public float BendY { get; set; }
    public float BiasX { get; set; }
    public float BiasY { get; set; }

    /// <summary>Where the bend moves a world point seen from <paramref name="cameraPosition"/>; the vertex shader does the same.</summary>
    public Vector3 Bend(Vector3 point, Vector3 cameraPosition)
    {
        var ahead = point.Z - cameraPosition.Z;
        var downDistance = MathF.Max(0f, ahead - BiasX) / 100f;
        var sideDistance = MathF.Max(0f, ahead - BiasY) / 100f;
        return new Vector3(point.X + BendY * sideDistance * sideDistance, point.Y - BendX * downDistance * downDistance, point.Z);
    }
}
