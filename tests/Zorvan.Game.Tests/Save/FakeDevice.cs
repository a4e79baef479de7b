/*
 * Holds plain settable values, so a test can change the language or date between two starts;
 * opening a link or quitting does nothing.
 */
using Zorvan.Engine.Device;

namespace Zorvan.Game.Tests.Save;

/// <summary>A device whose id, language and clock the test sets.</summary>
public sealed class FakeDevice : IDeviceServices
{
    public string DeviceId { get; set; } = "7f3a9c21-device";
    public string SystemLanguage { get; set; } = "English";
    public DateTime Now { get; set; } = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Local);
    public int TargetFrameRate { get; set; } = -1;
    public bool QuitRequested => false;

    public void OpenUrl(string url)
    {
    }

    public void Quit()
    {
    }
}
