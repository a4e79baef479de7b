using Raylib_cs;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;

namespace Zorvan.Desktop.Rendering;

/// <summary>
/// Cameras with a target picture (the race's live picture): each frame they draw into a small GPU texture of the
/// picture's size, whose pixels are copied back into the picture, rows from the top, and counted as drawn.
/// </summary>
internal sealed unsafe class PictureCameras : IDisposable
{
    private readonly Dictionary<RenderPicture, RenderTexture2D> surfaces = new(ReferenceEqualityComparer.Instance);

    /// <summary>Call between BeginDrawing and the window's own picture.</summary>
    public void Draw(Scene scene, SceneRenderer renderer)
    {
        var cameras = RenderWorld.Of(scene).Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].Target is { } picture)
                DrawInto(scene, renderer, cameras[i], picture);
    }

    private void DrawInto(Scene scene, SceneRenderer renderer, Camera camera, RenderPicture picture)
    {
        if (!surfaces.TryGetValue(picture, out var surface))
        {
            surface = Raylib.LoadRenderTexture(picture.Width, picture.Height);
            surfaces.Add(picture, surface);
        }
        Raylib.BeginTextureMode(surface);
        Raylib.ClearBackground(Colors.ToRaylib(camera.ClearColor));
        renderer.Draw(scene, camera, new Letterbox(0, 0, picture.Width, picture.Height), picture.Width, picture.Height);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(surface.Texture);
        try
        {
            // The texture's rows run from the bottom up.
            var rowBytes = picture.Width * 4;
            var source = new ReadOnlySpan<byte>(image.Data, rowBytes * picture.Height);
            for (var y = 0; y < picture.Height; y++)
                source.Slice((picture.Height - 1 - y) * rowBytes, rowBytes).CopyTo(picture.Pixels.AsSpan(y * rowBytes, rowBytes));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        picture.MarkDrawn();
    }

    public void Dispose()
    {
        foreach (var surface in surfaces.Values)
            Raylib.UnloadRenderTexture(surface);
        surfaces.Clear();
    }
}
