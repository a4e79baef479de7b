using System.Diagnostics;
using Raylib_cs;
using Zorvan.Desktop.Audio;
using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Input;
using Zorvan.Desktop.Interface;
using Zorvan.Desktop.Interface.Fonts;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Input;
using Zorvan.Game.Flow;

namespace Zorvan.Desktop.Hosting;

/// <summary>Runs the game in a portrait window that keeps its shape when resized.</summary>
internal sealed class WindowHost : IDisposable
{
    private readonly GameApp app;
    private readonly SceneRenderer renderer;
    private readonly InterfacePainter ui;
    private readonly PictureCameras pictures = new();
    private readonly Action draw;
    private string? capturePath;

    private WindowHost(GameApp app)
    {
        this.app = app;
        renderer = new SceneRenderer();
        ui = new InterfacePainter(FontFiles.Find(), Console.Error.WriteLine);
        draw = DrawFrame;
    }

    public static int Run(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, "Zorvan");
        try
        {
            Raylib.SetWindowMinSize(Letterbox.ReferenceWidth / 2, Letterbox.ReferenceHeight / 2);
            // Escape is the game's back key, never a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            using var audio = RaylibAudioStream.TryOpen();
            using var session = GameSession.Start(options);
            var app = session.App;
            if (audio is not null)
                AudioSystem.Install(app.Scene, audio.Output);
            using var host = new WindowHost(app);
            return host.Loop(session, options, audio);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(GameSession session, DesktopOptions options, RaylibAudioStream? audio)
    {
        var device = app.Platform.Device;
        var input = InputState.For(app.Scene);
        var focus = new FocusWatcher(app.Scene);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() || device.QuitRequested)
            {
                session.Quit();
                break;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            focus.Observe(Raylib.IsWindowFocused());
            frames++;
            KeyboardMouseInput.Feed(input, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            GamepadInput.Feed(input);
            ScriptedInput.Apply(input, options.Presses, frames);
            var last = frames == options.Frames;
            capturePath = last ? options.ScreenshotPath : null;
            app.Tick(Raylib.GetFrameTime(), draw);
            audio?.Pump();
            if (last)
                break;
        }
        if (options.Frames is not null)
            Console.WriteLine($"{frames} frames in {clock.Elapsed.TotalSeconds:0.00} s ({frames / clock.Elapsed.TotalSeconds:0.0} frames per second)");
        return 0;
    }

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        pictures.Draw(app.Scene, renderer);
        Raylib.ClearBackground(Color.Black);
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        renderer.Draw(app.Scene, box);
        ui.Draw(app.Scene, box);
        Rlgl.DrawRenderBatchActive();
        if (capturePath is { } path)
            Capture(path);
        Raylib.EndDrawing();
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
                throw new IOException($"the screenshot could not be written to '{path}'");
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
