/*
 * Starts a headless game, then opens a real window and checks that FramePacing copies what the
 * game asks of its device into the window's flags. One game tick sets the device values, and each
 * Apply after that carries the current ones over to the window.
 */
using Raylib_cs;
using Zorvan.Desktop.Hosting;
using Zorvan.Desktop.Tests.Support;
using Zorvan.Engine.Device;
using Zorvan.Game.Flow;
using Zorvan.Game.State.Registry;

namespace Zorvan.Desktop.Tests.Hosting;

/// <summary>The window takes the frame pace the started game asks of its device: 60 frames a second, no vertical sync.</summary>
[Collection(WindowCollection.Name)]
public sealed class FramePacingWindowTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("zorvan-pacing-").FullName;

    public void Dispose()
    {
        // The started game keeps state in the static Modules, which would otherwise reach the next
        // test.
        Modules.ResetToInitialValues();
        Directory.Delete(profile, recursive: true);
    }

    [WindowFact]
    public void The_first_frame_of_the_game_turns_the_windows_vertical_sync_off_and_a_later_request_turns_it_back_on()
    {
        var app = GameApp.Start(new GameOptions { Headless = true, Seed = 5 }, PlatformFactory.Create(profile, _ => { }));
        var device = app.Platform.Device;
        TestWindow.Use(() =>
        {
            var pacing = new FramePacing(device, unpaced: false);
            // Set by hand first, so that the flag can only be found cleared below if Apply cleared
            // it.
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            app.Tick(1f / 60f);
            pacing.Apply();

            Assert.Equal((60, 0, ScreenSleep.SystemSetting), (device.TargetFrameRate, device.VSyncCount, device.ScreenSleep));
            Assert.False(Raylib.IsWindowState(ConfigFlags.VSyncHint));

            device.VSyncCount = 1;
            pacing.Apply();
            Assert.True(Raylib.IsWindowState(ConfigFlags.VSyncHint));
            device.VSyncCount = 0;
            pacing.Apply();
            Assert.False(Raylib.IsWindowState(ConfigFlags.VSyncHint));
        });
    }
}
