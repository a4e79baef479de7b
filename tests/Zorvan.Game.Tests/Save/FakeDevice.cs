/*
 * Stands in for the device with settable values and a clock that stands still until a test moves
 * it. Opening a link or quitting does nothing, and QuitRequested stays false, so a test run is not
 * interrupted.
 */
using Zorvan.Engine.Device;

namespace Zorvan.Game.Tests.Save;

/// <summary>A device whose id, language and clock the test sets.</summary>
public sealed class FakeDevice : IDeviceServices
{
    public string DeviceId { get; set; } = "7f3a9c21-device";
    public string PlayerCredential { get; set; } = "5e1af832267713eaddc55051313430d2d5d354b80ae17d07b9bcfe2e6fee7042";
    public string SystemLanguage { get; set; } = "English";
    public DateTime Now { get; set; } = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Local);
    public int TargetFrameRate { get; set; } = -1;
    public int VSyncCount { get; set; } = 1;
    public ScreenSleep ScreenSleep { get; set; } = ScreenSleep.NeverSleep;
    public bool QuitRequested => false;

    public void OpenUrl(string url)
    {
    }

    public void Quit()
    {
    }
}
