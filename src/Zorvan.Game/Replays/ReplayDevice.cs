using Zorvan.Engine.Device;

namespace Zorvan.Game.Replays;

/// <summary>
/// The device a replayed run runs on: the recorded device id and language, and a clock that starts at the recorded
/// start and advances only with the replayed frames, never with the wall clock. It opens nothing and never quits.
/// </summary>
public sealed class ReplayDevice(RunRecording recording) : IDeviceServices
{
    public string DeviceId => recording.DeviceId;

    /// <summary>No credential travels with a recording: a replay writes nothing anywhere.</summary>
    public string PlayerCredential => "";

    public string SystemLanguage => recording.SystemLanguage;

    /// <summary>Seconds of the run replayed so far.</summary>
    public double ElapsedSeconds { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(recording.StartedUtc.AddSeconds(ElapsedSeconds), DateTimeKind.Utc);

    public DateTime Now => DateTime.SpecifyKind(UtcNow + recording.UtcOffset, DateTimeKind.Local);

    public void OpenUrl(string url) { }

    public void Quit() { }

    public int TargetFrameRate { get; set; } = -1;

    public int VSyncCount { get; set; }

    public ScreenSleep ScreenSleep { get; set; }

    public bool QuitRequested => false;
}
