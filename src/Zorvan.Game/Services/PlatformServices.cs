using Zorvan.Engine.Scene;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.MainPage;
using Zorvan.Game.Services.Ads;

namespace Zorvan.Game.Services;

/// <summary>The platform services of the main stage: the advert controller over the host's advert service.</summary>
public static class PlatformServices
{
    public static void Attach(SceneObject main, PageMainGame page, GamePlatform platform)
    {
        var services = new SceneObject("PlatformServices", main);
        services.AddComponent<ADSController>().kit = platform.Ads;
    }
}
