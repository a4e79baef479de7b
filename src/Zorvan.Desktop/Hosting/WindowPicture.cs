using Raylib_cs;
using Zorvan.Desktop.Interface;
using Zorvan.Desktop.Rendering;
using Zorvan.Desktop.Services.Recording;
using Zorvan.Engine.Scene;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// What the window shows of a scene each frame: the small camera pictures, the 3D picture letterboxed into the
/// window and the interface over it; optionally written to a PNG before the buffers swap.
/// </summary>
internal sealed class WindowPicture : IDisposable
{
    private readonly SceneRenderer renderer = new();
    private readonly InterfacePainter ui = new();
    private readonly PictureCameras pictures = new();

    /// <summary>The screen recorder that copies the frames it wants, or none.</summary>
    public FfmpegRecorder? Recorder { get; set; }

    /// <summary>Drawn over the interface each frame (a replay's controls), in window pixels within the letterbox; none otherwise.</summary>
    public Action<Letterbox>? Overlay { get; set; }

    /// <summary>With --timings, where the frame's drawing goes; none otherwise.</summary>
    public FramePhaseTimes? Phases { get; set; }

    /// <summary>Draws one frame of <paramref name="scene"/>; with <paramref name="capturePath"/>, also saves it there.</summary>
    public void Draw(Scene scene, string? capturePath = null)
    {
        Phases?.Mark(FramePhaseTimes.Game);
        Raylib.BeginDrawing();
        pictures.Draw(scene, renderer);
        Phases?.Mark(FramePhaseTimes.Pictures);
        Raylib.ClearBackground(Color.Black);
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        renderer.Draw(scene, box);
        Phases?.Mark(FramePhaseTimes.World);
        ui.Draw(scene, box);
        Overlay?.Invoke(box);
        Phases?.Mark(FramePhaseTimes.Interface);
        Rlgl.DrawRenderBatchActive();
        Recorder?.CaptureFrame(box, Raylib.GetRenderHeight());
        if (capturePath is { } path)
            Capture(path);
        Phases?.Mark(FramePhaseTimes.Flush);
        Raylib.EndDrawing();
        Phases?.Mark(FramePhaseTimes.Present);
    }

    // Read before the buffers swap: afterwards the back buffer's content is undefined.
    private static void Capture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null)
                Directory.CreateDirectory(directory);
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"the picture could not be written to '{path}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        ui.Dispose();
        pictures.Dispose();
        renderer.Dispose();
    }
}
