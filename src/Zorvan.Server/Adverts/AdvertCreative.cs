namespace Zorvan.Server.Adverts;

/// <summary>One advert card the service hands out: its texts, icon, colours, length and the formats it serves.</summary>
public sealed record AdvertCreative(string Id, string Headline, string Tagline, string Icon, string Top, string Bottom, float Seconds,
    IReadOnlyList<string> Formats);
