namespace Zorvan.Game.Services.Ads;

/// <summary>Load state of an advert format.</summary>
public enum AdsState
{
    /// <summary>Nothing loaded, or just shown.</summary>
    None = 0,
    Created = 1,
    Loading = 2,
    Loaded = 3,
    Error = 4,
}
