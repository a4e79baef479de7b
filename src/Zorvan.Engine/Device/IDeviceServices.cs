namespace Zorvan.Engine.Device;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDeviceServices
{
    /// <summary>A random id made once per profile and kept for good.</summary>
    string DeviceId { get; }

    /// <summary>A random secret made once per profile, with which the online services know writes come from this device.</summary>
    string PlayerCredential { get; }

    /// <summary>The system's interface language as an English name ("English", "French", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>Local date and time (tests set it).</summary>
    DateTime Now { get; }

    /// <summary>The same moment in UTC: it does not jump when the time zone or daylight saving changes.</summary>
    DateTime UtcNow => Now.ToUniversalTime();

    void OpenUrl(string url);

    void Quit();

    /// <summary>Frames per second the program aims at; -1 for the platform default.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Display refreshes per frame: 0 leaves the pace to <see cref="TargetFrameRate"/>, 1 waits for every refresh.</summary>
    int VSyncCount { get; set; }

    ScreenSleep ScreenSleep { get; set; }

    bool QuitRequested { get; }
}
