using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Ads;

/// <summary>
/// The advert service the game shows adverts from. Every advert is its own object with its own events, so the
/// outcome of one request (a reward above all) can only ever reach the receiver that asked for it.
/// </summary>
public interface IAdsKit
{
    /// <summary>A new, not yet loaded advert of <paramref name="format"/> for the advert unit <paramref name="unitId"/>,
    /// shown over <paramref name="scene"/>; its events arrive on the scene's thread.</summary>
    IAdvert Create(AdvertFormat format, string unitId, SceneWorld scene);
}
