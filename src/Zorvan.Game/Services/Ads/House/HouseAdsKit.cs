using Zorvan.Engine.Ads;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Registry;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Game.Services.Ads.House;

/// <summary>
/// The game's own advert service: cards fetched from the game server's advert endpoints, shown full screen over
/// everything, with each impression and completed view reported back to the server.
/// </summary>
public sealed class HouseAdsKit : IAdsKit
{
    /// <summary>Sort order of the advert canvas: above every page, dialog and transition.</summary>
    public const int CanvasOrder = 100;
    public const string HostName = "HouseAdverts";

    private readonly Func<string> serviceBase;

    /// <param name="serviceBase">the advert endpoints' base address; by default the game server's</param>
    public HouseAdsKit(Func<string>? serviceBase = null) =>
        // Before the host names the server (or offline) the address is none, and a load fails without sending anything.
        this.serviceBase = serviceBase ?? (static () => Modules.onlineServicesReady ? Modules.linkAdverts : "");

    /// <summary>How long a load may take before it counts as failed.</summary>
    public TimeSpan LoadTimeout { get; init; } = TimeSpan.FromSeconds(8);

    public IAdvert Create(AdvertFormat format, string unitId, SceneWorld scene) =>
        new HouseAdvert(format, unitId, HostOf(scene), serviceBase, LoadTimeout);

    // One canvas per scene carries the adverts' screens and runs their loads.
    private static HouseAdvertHost HostOf(SceneWorld scene)
    {
        foreach (var root in scene.Roots)
            if (root.Name == HostName && root.GetComponent<HouseAdvertHost>() is { } existing)
                return existing;
        var host = new SceneObject(HostName, scene: scene);
        host.AddComponent<Canvas>().SortOrder = CanvasOrder;
        return host.AddComponent<HouseAdvertHost>();
    }
}
