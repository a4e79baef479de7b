using Zorvan.Desktop.CommandLine;
using Zorvan.Game.Flow;

namespace Zorvan.Desktop.Hosting;

/// <summary>The platform services for one profile.</summary>
internal static class PlatformFactory
{
    public static GamePlatform Create(DesktopOptions options) =>
        new(new MemoryPreferenceStore(), new SessionDeviceServices(options.Profile));
}
