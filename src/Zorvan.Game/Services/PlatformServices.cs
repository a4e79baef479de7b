using Zorvan.Engine.Scene;
using Zorvan.Game.Flow;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.Services.Recording;

namespace Zorvan.Game.Services;

/// <summary>The platform services of the main stage: the advert controller and the recorder over the host's kits.</summary>
public static class PlatformServices
{
    public static void Attach(SceneObject main, GamePlatform platform)
    {
        var services = new SceneObject("PlatformServices", main);
        services.AddComponent<ADSController>().kit = platform.Ads;
        services.AddComponent<Recorder>().kit = platform.Recording;
    }
}
