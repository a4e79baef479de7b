/*
 * Turns a scene and a camera into draw calls for one rectangle of a surface. The sky is painted
 * first; then the 3D part takes over the viewport, matrices, depth and culling state, draws opaque
 * meshes, see-through meshes, shadows and particles in that order, and puts the state back for
 * later 2D drawing. Meshes are uploaded on their first visible frame and drawn through one shared
 * Raylib material, whose shader is given the frame's lights once and the surface settings before
 * each mesh. The transparent list and its comparer are reused between frames, so a renderer
 * handles one Draw at a time.
 */
using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Material = Zorvan.Engine.Rendering.Material;
using RaylibMaterial = Raylib_cs.Material;

namespace Zorvan.Desktop.Rendering;

/// <summary>
/// Draws a scene from its main camera into the letterboxed part of the window: the sky, every active mesh
/// renderer (opaque first, then see-through ones far to near; opaque ones wholly hidden in the fog are skipped), blob
/// shadows and particles.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// These are rlgl's numbers for the face to drop; Raylib itself works with back faces dropped,
    /// so Draw3D returns to CullBack when it ends.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader shader = new();
    private readonly GpuMeshCache meshes = new();
    private readonly SoftSprites sprites = new();
    private readonly BlobShadowPainter shadows = new();
    private readonly List<MeshRenderer> transparent = [];
    private readonly FarthestFirst farthestFirst = new();
    private RaylibMaterial material;

    /// <summary>
    /// Needs an open window, because loading the material and shader requires a GL context.
    /// </summary>
    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>Meshes on the GPU so far.</summary>
    public int UploadedMeshes => meshes.Count;

    public void Draw(Scene scene, Letterbox box) =>
        Draw(scene, Camera.Main(scene), box, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Draws what <paramref name="camera"/> sees into <paramref name="box"/> of a surface (the window or a picture) of the given size.</summary>
    public void Draw(Scene scene, Camera? camera, Letterbox box, int surfaceWidth, int surfaceHeight)
    {
        var world = RenderWorld.Of(scene);
        // Without a camera the sky is still painted, so the box is not left with old pixels, and
        // the 3D part is skipped.
        FrameView? view = camera is null ? null : FrameView.Of(camera, box.Aspect);
        SkyPainter.Draw(world.Settings, box, view);
        if (view is { } frame)
            Draw3D(scene, world, frame, box, surfaceWidth, surfaceHeight);
    }

    private void Draw3D(Scene scene, RenderWorld world, in FrameView view, Letterbox box, int surfaceWidth, int surfaceHeight)
    {
        // Queued batch vertices are drawn with whatever matrices are set at the flush, so pending
        // 2D work must go out before they change.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        // GL counts viewport rows from the bottom of the window.
        Rlgl.Viewport(box.X, surfaceHeight - box.Y - box.Height, box.Width, box.Height);
        Rlgl.SetMatrixProjection(RaylibMatrices.ToRaylib(view.Projection));
        Rlgl.SetMatrixModelView(RaylibMatrices.ToRaylib(view.View));
        Rlgl.EnableDepthTest();
        // Engine triangles turn clockwise on screen when they face the camera.
        Rlgl.SetCullFace(CullFront);

        var (key, fill) = PickLights(world.Lights);
        shader.SetFrame(world.Settings, view.Position, key, fill);
        DrawMeshes(world, view);

        // Shadows and particles are flat quads that may turn either side to the camera, so culling
        // is off. They still test depth, and so hide behind the meshes drawn above, but write
        // none, so they cannot cut holes in one another.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        shadows.Draw(scene, world, view, sprites);
        Rlgl.DrawRenderBatchActive();
        ParticlePainter.Draw(world, view, sprites);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();

        // The particle pass has already flushed its quads, so nothing queued is left to be drawn
        // with the restored 2D matrices.
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.Viewport(0, 0, surfaceWidth, surfaceHeight);
    }

    private void DrawMeshes(RenderWorld world, in FrameView view)
    {
        var settings = world.Settings;
        // The slack grows with the square of the far distance and is shared by all meshes: BendY
        // of -3 and Far of 200 give 3 * 2 * 2 = 12.
        var bendSlack = MathF.Abs(settings.BendY) * (view.Far / 100f) * (view.Far / 100f);
        var renderers = world.MeshRenderers;
        transparent.Clear();
        // Tracks the GL blend state, which is taken to be on at entry, so that it is switched only
        // when a mesh needs the other setting.
        var blending = true;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !IsVisible(renderer, mesh, view, bendSlack))
                continue;
            var surface = renderer.Material ?? Material.Default;
            if (!surface.IsTransparent && IsLostInFog(renderer, mesh, view, settings))
                continue;
            if (surface.IsTransparent)
            {
                transparent.Add(renderer);
                continue;
            }
            var gpu = meshes.Get(mesh);
            // Blending a wholly opaque surface gives its own colour back, at the price of reading every pixel first.
            var opaque = surface.Color.A >= 1f && !gpu.HasSeeThroughColors;
            // Equal values mean the state is wrong for this mesh: an opaque one while blending is
            // on, or a see-through one while it is off.
            if (opaque == blending)
            {
                blending = !opaque;
                if (blending)
                    Rlgl.EnableColorBlend();
                else
                    Rlgl.DisableColorBlend();
            }
            DrawOne(renderer, gpu, surface);
        }
        // The see-through meshes, shadows and particles that follow all need blending, even if the
        // last opaque mesh turned it off.
        if (!blending)
            Rlgl.EnableColorBlend();
        if (transparent.Count == 0)
            return;
        // The comparer measures from this point, so it must be set before the sort. Depth writes
        // then stay off, so a see-through mesh never hides one drawn after it.
        farthestFirst.From = view.Position;
        transparent.Sort(farthestFirst);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparent.Count; i++)
            DrawOne(transparent[i], meshes.Get(transparent[i].Mesh!), transparent[i].Material!);
        Rlgl.EnableDepthMask();
        // Lets go of the renderers, so the reused list does not keep a removed one alive.
        transparent.Clear();
    }

    private void DrawOne(MeshRenderer renderer, UploadedMesh mesh, Material surface)
    {
        // The material is shared, so the surface's settings must reach the shader before each
        // draw, or the mesh would appear with those of the one before.
        shader.SetMaterial(surface);
        Raylib.DrawMesh(mesh.Mesh, material, RaylibMatrices.ToRaylib(renderer.Transform.WorldMatrix));
    }

    private static bool IsVisible(MeshRenderer renderer, Zorvan.Engine.Rendering.Mesh mesh, in FrameView view, float bendSlack)
    {
        var bounds = mesh.Bounds;
        var scale = renderer.Transform.LossyScale;
        // Half the diagonal of the scaled box, which holds however the mesh is turned: a 6 by 8 by
        // 0 box at scale 2 gives 0.5 * 20 = 10.
        var radius = 0.5f * (bounds.Size * new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z))).Length();
        return view.MaySee(renderer.Transform.TransformPoint(bounds.Center), radius, bendSlack);
    }

    // The mesh's box in world space (the box around its turned and scaled box): long flat pieces stay flat.
    private static bool IsLostInFog(MeshRenderer renderer, Zorvan.Engine.Rendering.Mesh mesh, in FrameView view, RenderSettings settings)
    {
        var bounds = mesh.Bounds;
        var m = renderer.Transform.WorldMatrix;
        var half = 0.5f * bounds.Size;
        // Each world axis sums what the three local half sizes add to it, without signs so they
        // cannot cancel. Half sizes 1, 0.1 and 20 turned a quarter about Y become 20, 0.1 and 1.
        var halfSize = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return view.LostInFog(Vector3.Transform(bounds.Center, m), halfSize, settings);
    }

    /// <summary>The brighter light is the key, the next the fill.</summary>
    private static (Light? Key, Light? Fill) PickLights(ActiveSet<Light> lights)
    {
        // Intensities 1, 3, 2 end as key 3 and fill 2: the 3 pushes the 1 down to fill, then the 2
        // replaces it. On a tie the earlier light keeps its place, and missing lights stay null.
        Light? key = null, fill = null;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (key is null || light.Intensity > key.Intensity)
            {
                fill = key;
                key = light;
            }
            else if (fill is null || light.Intensity > fill.Intensity)
                fill = light;
        }
        return (key, fill);
    }

    /// <summary>
    /// Must run while the GL context is still open, as it frees GPU resources.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        sprites.Dispose();
        shader.Dispose();
    }

    private sealed class FarthestFirst : IComparer<MeshRenderer>
    {
        public Vector3 From;

        /// <summary>
        /// Comparing b with a puts the larger distance first: for a at 10 and b at 3, 9 against 100
        /// is negative, so a is drawn first. Squares keep the same order without a root.
        /// </summary>
        public int Compare(MeshRenderer? a, MeshRenderer? b) =>
            Vector3.DistanceSquared(b!.Transform.Position, From).CompareTo(Vector3.DistanceSquared(a!.Transform.Position, From));
    }
}
