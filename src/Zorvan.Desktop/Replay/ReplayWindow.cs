using Raylib_cs;
using Zorvan.Desktop.Audio;
using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Hosting;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Audio;
using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Replay;

/// <summary>
/// --replay FILE in the window: the recorded run played again by the game's own code, drawn with its camera and HUD,
/// one recorded frame per window frame (two at 2x speed), with the controls of <see cref="ReplayControls"/> on top.
/// At the end it stays on the last frame until the window is closed; the outcome goes to the standard output.
/// </summary>
internal static class ReplayWindow
{
    public static int Run(DesktopOptions options, string path)
    {
        if (ReplayFile.Read(path) is not { } recording)
            return 2;
        if (WindowDisplay.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        WindowHost.OpenWindow(timed: false);
        try
        {
            using var audio = RaylibAudioStream.TryOpen();
            using var player = RunPlayer.Start(recording, headless: false);
            if (audio is not null)
                AudioSystem.Install(player.App.Scene, audio.Output);
            using var picture = new WindowPicture();
            var controls = new ReplayControls();
            picture.Overlay = box => controls.Draw(box, player.Frame, player.FrameCount);
            var scene = player.App.Scene;
            for (var frame = 1; !Raylib.WindowShouldClose() && !Raylib.IsKeyPressed(KeyboardKey.Escape); frame++)
            {
                controls.Read(Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
                if (controls.TakeSkip())
                    while (!player.Finished)
                        player.Step();
                var capture = frame == options.Frames ? options.ScreenshotPath : null;
                var steps = controls.Paused || player.Finished ? 0 : controls.Fast ? 2 : 1;
                for (var i = 1; i < steps; i++)
                    player.Step();
                if (steps > 0)
                    player.Step(() => picture.Draw(scene, capture));
                else
                    picture.Draw(scene, capture);
                audio?.Pump();
                if (frame == options.Frames)
                    break;
            }
            if (player.Finished)
                Console.WriteLine(ReplayFile.Report(recording, player.Outcome ?? player.RunToEnd()));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
