namespace Zorvan.Server.Adverts;

/// <summary>One reported step of an advert's view: "impression" when it showed, "completed" when watched to the end.</summary>
public sealed record AdvertView(string ViewId, string Kind, string Creative, string Format, string Unit, string Device);

/// <summary>How often a card was shown and watched to the end, per format.</summary>
public sealed record AdvertViewCount(string Creative, string Format, long Impressions, long Completed);
