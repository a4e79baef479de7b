using Zorvan.Desktop.Online;
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Device;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Services.Ads.House;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// The platform services of one profile: its saved preferences and its device, both kept in the profile's folder,
/// and, when online, the house adverts and the realtime rooms of the game server; the picture codec of the race.
/// </summary>
internal static class PlatformFactory
{
    public static GamePlatform Create(string profileFolder, Action<string> report, bool online = false) =>
        new(new FilePreferenceStore(profileFolder, report),
            new ProfileDeviceServices(profileFolder, openUrl: url => SystemBrowser.Open(url, report), report: report))
        {
            Ads = online ? new HouseAdsKit() : null,
            Rooms = online ? new ClientRoomsKit() : null,
            Pictures = new SkiaPictureCodec(),
        };
}
