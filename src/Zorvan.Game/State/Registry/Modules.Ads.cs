using Zorvan.Game.Services.Ads;

namespace Zorvan.Game.State.Registry;

// The interstitial counter of the breaks: every timeShowInterstitial-th break shows a loaded interstitial.
public static partial class Modules
{
    public static void CheckShowAds()
    {
        if (runTimeShowInterstitial < timeShowInterstitial - 1)
        {
            runTimeShowInterstitial++;
            return;
        }
        ADSController.Instance?.ShowInterstitial();
        runTimeShowInterstitial = 0;
    }

    static partial void ShowInterstitialIfDue() => CheckShowAds();
}
