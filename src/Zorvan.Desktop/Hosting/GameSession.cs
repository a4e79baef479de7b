using Zorvan.Desktop.CommandLine;
using Zorvan.Game.Flow;

namespace Zorvan.Desktop.Hosting;

/// <summary>Starts the shared game base the same way for the window and the headless host.</summary>
internal static class GameLauncher
{
    public static GameApp Start(DesktopOptions options)
    {
        var gameOptions = new GameOptions
        {
            Profile = options.Profile,
            Headless = options.Headless,
            Seed = options.Seed ?? Environment.TickCount,
        };
        return GameApp.Start(gameOptions, PlatformFactory.Create(options));
    }
}
