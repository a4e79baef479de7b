using Zorvan.Engine.Device;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Services.Ads.House;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// The platform services of one profile: its saved preferences and its device, both kept in the profile's folder,
/// and, when online, the house adverts of the game server.
/// </summary>
internal static class PlatformFactory
{
    public static GamePlatform Create(string profileFolder, Action<string> report, bool online = false) =>
        new(new FilePreferenceStore(profileFolder, report),
            new ProfileDeviceServices(profileFolder, openUrl: url => SystemBrowser.Open(url, report), report: report))
        {
            Ads = online ? new HouseAdsKit() : null,
        };
}
