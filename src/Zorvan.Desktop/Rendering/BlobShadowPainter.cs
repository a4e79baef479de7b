/*
 * Lays a flat quad on the ground below each mesh renderer that casts a blob shadow and may be in
 * view. Draw sizes the disc from the mesh's scaled bounds, gets the ground height from GroundBelow
 * and turns the object's height above it into opacity. All discs of a call share one QuadBatch,
 * opened only when the first visible one turns up, so End must run only if Begin did.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Desktop.Rendering;

/// <summary>A soft dark disc on the ground under every renderer that asks for one; it fades as the object rises.</summary>
internal sealed class BlobShadowPainter
{
    // World units above the ground at which a shadow has faded away.
    private const float FadeHeight = 5f;
    private const float MaxGroundDistance = 40f;
    /// <summary>
    /// Keeps the disc from lying in the same plane as the ground, where the two would flicker
    /// against each other.
    /// </summary>
    private const float LiftAboveGround = 0.03f;

    /// <summary>
    /// Kept between calls so that a raycast per shadow needs no new list.
    /// </summary>
    private readonly List<RaycastHit> hits = [];

    public void Draw(Scene scene, RenderWorld world, in FrameView view, SoftSprites sprites)
    {
        var renderers = world.MeshRenderers;
        var settings = world.Settings;
        var begun = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CastsBlobShadow || renderer.Mesh is not { } mesh)
                continue;
            var matrix = renderer.Transform.WorldMatrix;
            var bounds = mesh.Bounds;
            var center = Vector3.Transform(bounds.Center, matrix);
            var scale = renderer.Transform.LossyScale;
            // Abs keeps mirrored objects, whose scale is negative, from giving a negative size. A
            // mesh 2 wide and 1 deep at scale -1.5 gets a radius of 0.55 * 3 = 1.65.
            var radius = 0.55f * MathF.Max(MathF.Abs(bounds.Size.X * scale.X), MathF.Abs(bounds.Size.Z * scale.Z));
            var bottom = center.Y - 0.5f * MathF.Abs(bounds.Size.Y * scale.Y);
            // The sphere is centred on the object while the disc lies below it, so the radius
            // grows by FadeHeight to keep shadows of objects just out of view.
            if (radius <= 0f || !view.MaySee(center, radius + FadeHeight, 0f))
                continue;
            var ground = GroundBelow(scene, renderer.SceneObject, center);
            // Full at or below ground level, half at 2.5 units up, gone at 5; the view's
            // visibility then scales it.
            var strength = (1f - Math.Clamp((bottom - ground) / FadeHeight, 0f, 1f)) * QuadBatch.Visibility(settings, view, center);
            if (strength <= 0.01f)
                continue;
            if (!begun)
            {
                QuadBatch.Begin(sprites.Shadow);
                begun = true;
            }
            var spot = new Vector3(center.X, ground + LiftAboveGround, center.Z);
            var alpha = Colors.ToByte(strength);
            QuadBatch.Add(settings, view, spot, new Vector3(radius, 0f, 0f), new Vector3(0f, 0f, radius), new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
        }
        if (begun)
            QuadBatch.End();
    }

    /// <summary>The height of the nearest solid surface below, skipping the object's own colliders; the ground plane by default.</summary>
    private float GroundBelow(Scene scene, SceneObject owner, Vector3 center)
    {
        var root = RootOf(owner);
        scene.Physics.RaycastAll(center, -Vector3.UnitY, hits, MaxGroundDistance);
        var best = float.NegativeInfinity;
        // The nearest hit is searched for by distance, so the order of the hits doesn't matter.
        // Comparing roots skips colliders anywhere in the owner's hierarchy, not just on the owner
        // itself.
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            if (hit.Distance < bestDistance && RootOf(hit.SceneObject) != root)
            {
                bestDistance = hit.Distance;
                best = hit.Point.Y;
            }
        }
        return float.IsNegativeInfinity(best) ? 0f : best;
    }

    private static SceneObject RootOf(SceneObject o)
    {
        while (o.Parent is { } parent)
            o = parent;
        return o;
    }
}
