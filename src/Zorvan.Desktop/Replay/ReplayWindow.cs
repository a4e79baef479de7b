using Raylib_cs;
using Zorvan.Desktop.Audio;
using Zorvan.Desktop.CommandLine;
using Zorvan.Desktop.Hosting;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Audio;
using Zorvan.Game.Replays;

namespace Zorvan.Desktop.Replay;

/// <summary>
/// A recorded run played again by the game's own code in the window, drawn with its camera and HUD, one recorded frame
/// per window frame (two at 2x speed), with the controls of <see cref="ReplayControls"/> on top. --replay FILE stays on
/// the last frame until the window is closed and writes the outcome to the standard output; a run watched from the
/// boards (<see cref="WatchedReplay"/>) ends a moment after its last frame, or on Escape.
/// </summary>
internal static class ReplayWindow
{
    /// <summary>Frames a watched run's last picture stays before the game comes back.</summary>
    private const int endHoldFrames = 90;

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
            Play(player, audio, leaveAtEnd: false, options.Frames, options.ScreenshotPath, options.Presses);
            if (player.Finished)
                Console.WriteLine(ReplayFile.Report(recording, player.Outcome ?? player.RunToEnd()));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Plays <paramref name="player"/> in the open window until the window closes, Escape, frame
    /// <paramref name="lastFrame"/> (drawn into <paramref name="screenshot"/>) or, with <paramref name="leaveAtEnd"/>,
    /// a moment after the recording's end.
    /// </summary>
    internal static void Play(RunPlayer player, RaylibAudioStream? audio, bool leaveAtEnd, int? lastFrame = null, string? screenshot = null,
        ScriptedPresses? presses = null)
    {
        using var picture = new WindowPicture();
        var controls = new ReplayControls();
        picture.Overlay = box => controls.Draw(box, player.ElapsedSeconds, player.Seconds, player.Finished);
        var scene = player.App.Scene;
        var heldAtEnd = 0;
        for (var frame = 1; !Raylib.WindowShouldClose() && !Raylib.IsKeyPressed(KeyboardKey.Escape); frame++)
        {
            controls.Read(Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            foreach (var press in presses?.All ?? [])
                if (press.Frame == frame && press.Key is { } key)
                    controls.Press(key);
            if (controls.TakeSkip())
                while (!player.Finished)
                    player.Step();
            var capture = frame == lastFrame ? screenshot : null;
            var steps = controls.Paused || player.Finished ? 0 : controls.Fast ? 2 : 1;
            for (var i = 1; i < steps; i++)
                player.Step();
            if (steps > 0)
                player.Step(() => picture.Draw(scene, capture));
            else
                picture.Draw(scene, capture);
            audio?.Pump();
            if (frame == lastFrame || (leaveAtEnd && player.Finished && ++heldAtEnd > endHoldFrames))
                return;
        }
        // The game behind reads held keys: Escape still down would be its back key too.
        while (!Raylib.WindowShouldClose() && Raylib.IsKeyDown(KeyboardKey.Escape))
            picture.Draw(scene, null);
    }
}
