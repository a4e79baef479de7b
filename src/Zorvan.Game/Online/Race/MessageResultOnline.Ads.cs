using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Race;

// Leaving the online result is a break: the interstitial counter decides on an advert.
public sealed partial class MessageResultOnline
{
    partial void CheckShowAds() => Modules.CheckShowAds();
}
