namespace Zorvan.Engine.Ads;

public enum AdvertFormat
{
    /// <summary>A full-screen advert shown at a break; it pays nothing.</summary>
    Interstitial,

    /// <summary>A full-screen video the player chooses to watch for a reward, paid only when watched to the end.</summary>
    RewardedVideo,
}
