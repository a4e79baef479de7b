using Zorvan.Engine.Device;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;

namespace Zorvan.Desktop.Hosting;

/// <summary>The platform services of one profile: its saved preferences and its device, both kept in the profile's folder.</summary>
internal static class PlatformFactory
{
    public static GamePlatform Create(string profileFolder, Action<string> report) =>
        new(new FilePreferenceStore(profileFolder, report),
            new ProfileDeviceServices(profileFolder, openUrl: url => SystemBrowser.Open(url, report), report: report));
}
