namespace Zorvan.Engine.Ads;

/// <summary>
/// One advert: loaded once, shown at most once. Events fire on the scene's thread in the order loaded (or failed),
/// opened, started, rewarded (a rewarded video watched to the end), closed.
/// </summary>
public interface IAdvert
{
    AdvertFormat Format { get; }

    bool IsLoaded { get; }

    /// <summary>Starts loading; ends in <see cref="Loaded"/> or <see cref="Failed"/>.</summary>
    void Load();

    /// <summary>Shows the advert full screen when it is loaded; does nothing otherwise.</summary>
    void Show();

    event Action? Loaded;

    /// <summary>The load failed (service down, too slow, a broken creative); the text says why.</summary>
    event Action<string>? Failed;

    event Action? Opened;

    event Action? Started;

    event Action? Rewarded;

    event Action? Closed;

    /// <summary>The player followed the advert out of the game.</summary>
    event Action? LeftApplication;
}
