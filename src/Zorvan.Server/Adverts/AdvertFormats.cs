namespace Zorvan.Server.Adverts;

/// <summary>The advert formats on the wire.</summary>
public static class AdvertFormats
{
    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";

    public static bool IsKnown(string? format) => format is Interstitial or Rewarded;
}
