using Zorvan.Engine.Ads;
using Zorvan.Engine.Device;
using Zorvan.Engine.Storage;

namespace Zorvan.Game.Flow;

/// <summary>The platform services a host (window, headless runner, test) hands to the game.</summary>
public sealed record GamePlatform(IPreferenceStore Preferences, IDeviceServices Device)
{
    /// <summary>The advert service; none, and no advert ever loads.</summary>
    public IAdsKit? Ads { get; init; }
}
