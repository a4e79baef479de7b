using Raylib_cs;
using Zorvan.Engine.Device;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// Gives the window the frame rate, vertical sync and screen-sleep rule the game asks of its device, each time one
/// changes. A timed run keeps its frames unpaced, so that they show what a frame costs.
/// </summary>
internal sealed class FramePacing(IDeviceServices device, bool unpaced)
{
    private int appliedRate = int.MinValue;
    private int appliedSync = int.MinValue;
    private ScreenSleep? appliedSleep;

    public void Apply()
    {
        if (unpaced)
            return;
        if (device.TargetFrameRate != appliedRate)
        {
            appliedRate = device.TargetFrameRate;
            // No rate of its own (-1) leaves the frames uncapped, paced by the display alone.
            Raylib.SetTargetFPS(Math.Max(0, appliedRate));
        }
        if (device.VSyncCount != appliedSync)
        {
            appliedSync = device.VSyncCount;
            if (appliedSync > 0)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (device.ScreenSleep != appliedSleep)
        {
            appliedSleep = device.ScreenSleep;
            // A desktop window never holds the screen saver off, so the system's time-out is what applies.
            if (appliedSleep == ScreenSleep.NeverSleep)
                Console.Error.WriteLine("window: keeping the screen on is not available in a desktop window; the system's sleep time-out applies");
        }
    }
}
