/*
 * Draws three panels side by side over a plain green sky into an off-screen picture and reads one
 * pixel from each. Panel places a square in the left, middle or right third, and Pixel reads the
 * middle row. One panel is opaque, one is see-through by its vertex colours and one by its
 * material, so both sources of transparency are covered.
 */
using System.Numerics;
using Raylib_cs;
using Zorvan.Desktop.Rendering;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using EngineColor = Zorvan.Engine.Mathematics.Color;
using EngineMesh = Zorvan.Engine.Rendering.Mesh;
using GameScene = Zorvan.Engine.Scene.Scene;
using Material = Zorvan.Engine.Rendering.Material;

namespace Zorvan.Desktop.Tests.Rendering;

/// <summary>Opaque surfaces are drawn without blending; anything see-through still blends with what lies behind.</summary>
[Collection(WindowCollection.Name)]
public class OpaqueDrawingWindowTests
{
    private static readonly EngineColor green = new(0f, 1f, 0f);

    [WindowFact]
    public void An_opaque_surface_covers_the_sky_and_a_see_through_one_shows_it_whether_the_material_or_the_vertices_say_so()
    {
        TestWindow.Use(() =>
        {
            var scene = new GameScene(1);
            var settings = RenderSettings.Of(scene);
            // With fog off and the sky one flat green, the colour behind each panel is known
            // exactly.
            settings.FogEnabled = false;
            settings.SkyTop = settings.SkyHorizon = settings.FogColor = green;
            // The picture is three 30-pixel squares wide, so columns 15, 45 and 75 are the middles
            // of the panels.
            var picture = new RenderPicture(90, 30);
            var camera = new SceneObject("Camera", scene: scene).AddComponent<Camera>();
            camera.Target = picture;
            // Panel relies on this angle: its width uses the tangent of half of it, 10 degrees.
            camera.FieldOfView = 20f;
            // The half alpha sits in the vertices, while the material drawn with this mesh is
            // given no alpha.
            var seeThroughVertices = new MeshBuilder().Append(EngineMesh.Quad, Matrix4x4.Identity, new EngineColor(1f, 1f, 1f, 0.5f)).ToMesh("HalfQuad");
            Panel(scene, -1f, EngineMesh.Quad, new Material("Red", new EngineColor(1f, 0f, 0f)) { Unlit = true });
            Panel(scene, 0f, seeThroughVertices, new Material("Blue", new EngineColor(0f, 0f, 1f)) { Unlit = true });
            Panel(scene, 1f, EngineMesh.Quad, new Material("Glass", new EngineColor(0f, 0f, 1f, 0.5f)) { Unlit = true });

            using var renderer = new SceneRenderer();
            using var pictures = new PictureCameras();
            scene.Tick(1f / 60f, () =>
            {
                Raylib.BeginDrawing();
                pictures.Draw(scene, renderer);
                Raylib.EndDrawing();
            });

            var columns = new[] { Pixel(picture, 15), Pixel(picture, 45), Pixel(picture, 75) };
            Assert.Contains((255, 0, 0), columns);
            // Half blue over green is (0, 127.5, 127.5), so 128 within 2 allows for rounding. The
            // check counts matching columns without asking which they are.
            Assert.Equal(2, columns.Count(c => c.R == 0 && Math.Abs(c.G - 128) <= 2 && Math.Abs(c.B - 128) <= 2));
        });
    }

    // A square 10 units ahead filling the view's height, which is a third of its width: the left, middle or right third.
    private static void Panel(GameScene scene, float third, EngineMesh mesh, Material material)
    {
        var panel = new SceneObject(material.Name, scene: scene);
        // At distance 10 the view is 2 * 10 * tan(10°) = 3.53 units high, and the panel is just as
        // wide.
        var width = 2f * 10f * MathF.Tan(10f * MathF.PI / 180f);
        panel.Transform.LocalPosition = new Vector3(third * width, 0f, 10f);
        panel.Transform.LocalScale = new Vector3(width, width, 1f);
        var renderer = panel.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    private static (int R, int G, int B) Pixel(RenderPicture picture, int x)
    {
        // Each pixel takes four bytes, row after row: column 15 of the middle row is (15 * 90 +
        // 15) * 4 = 5460.
        var at = (picture.Height / 2 * picture.Width + x) * 4;
        return (picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
    }
}
