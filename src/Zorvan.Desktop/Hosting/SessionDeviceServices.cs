using Zorvan.Engine.Device;

namespace Zorvan.Desktop.Hosting;

/// <summary>Device services for this run only, until the profile-backed ones are wired in.</summary>
internal sealed class SessionDeviceServices(string profile) : IDeviceServices
{
    public string DeviceId { get; } = $"{profile}-{Guid.NewGuid():N}";
    public string SystemLanguage => "English";
    public DateTime Now => DateTime.Now;
    public int TargetFrameRate { get; set; } = 60;
    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url) { }

    public void Quit() => QuitRequested = true;
}
