using System.Globalization;

namespace Zorvan.Engine.Device;

/// <summary>
/// The device as a profile folder sees it: a device id kept in the folder, the system language from the current
/// culture, local time from an <see cref="IClock"/>. Opening a page and quitting are the host's to do, through the
/// delegates it passes (the engine starts no processes); only absolute http and https addresses are handed on.
/// </summary>
public sealed class ProfileDeviceServices : IDeviceServices
{
    private readonly IClock clock;
    private readonly Action<string> openUrl;
    private readonly Action quit;
    private readonly Action<string> report;

    public ProfileDeviceServices(string profileFolder, IClock? clock = null, Action<string>? openUrl = null,
        Action? quit = null, Action<string>? report = null)
    {
        this.clock = clock ?? SystemClock.Instance;
        this.openUrl = openUrl ?? (static _ => { });
        this.quit = quit ?? (static () => { });
        this.report = report ?? (static _ => { });
        DeviceId = DeviceIdFile.LoadOrCreate(profileFolder, this.report);
        PlayerCredential = DeviceIdFile.LoadOrCreateCredential(profileFolder, this.report);
    }

    public string DeviceId { get; }

    public string PlayerCredential { get; }

    public string SystemLanguage => LanguageNames.Of(CultureInfo.CurrentUICulture);

    public DateTime Now => clock.Now;

    public DateTime UtcNow => clock.UtcNow;

    public int TargetFrameRate { get; set; } = -1;

    public int VSyncCount { get; set; } = 1;

    public ScreenSleep ScreenSleep { get; set; }

    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            report($"device: not opening '{url}': only http and https addresses are opened");
            return;
        }
        openUrl(address.AbsoluteUri);
    }

    public void Quit()
    {
        QuitRequested = true;
        quit();
    }
}
