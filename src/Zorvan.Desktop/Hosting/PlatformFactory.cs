using Zorvan.Desktop.Location;
using Zorvan.Desktop.Online;
using Zorvan.Desktop.Rendering;
using Zorvan.Desktop.Services.Reminders;
using Zorvan.Engine.Device;
using Zorvan.Engine.Social;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Services.Ads.House;

namespace Zorvan.Desktop.Hosting;

/// <summary>
/// The platform services of one profile: its saved preferences and its device, both kept in the profile's folder,
/// when online the house adverts and the realtime rooms of the game server, the picture codec of the race, and in a
/// player's own session the reminder.
/// </summary>
internal static class PlatformFactory
{
    public static GamePlatform Create(string profileFolder, Action<string> report, bool online = false, bool reminders = false) =>
        new(new FilePreferenceStore(profileFolder, report),
            new ProfileDeviceServices(profileFolder, openUrl: url => SystemBrowser.Open(url, report), report: report))
        {
            Ads = online ? new HouseAdsKit() : null,
            Rooms = online ? new ClientRoomsKit() : null,
            Pictures = new SkiaPictureCodec(),
            Location = TimeZoneLocationKit.ForThisSystem(),
            Social = online ? new OAuthSocialKit(new SocialTokenFile(profileFolder), url => SystemBrowser.Open(url, report), report) : null,
            Notifications = reminders ? Reminders(profileFolder, report) : null,
        };

    // Reminders that came due while the game was closed are shown before the game replaces its reminder.
    private static DesktopNotifications Reminders(string profileFolder, Action<string> report)
    {
        var bus = FreedesktopNotifier.SessionBus;
        var notifications = new DesktopNotifications(profileFolder, bus, new ReminderHelperProcess(ReminderHelperProcess.ThisProgram(), bus, report), report);
        notifications.DeliverOverdue();
        return notifications;
    }
}
