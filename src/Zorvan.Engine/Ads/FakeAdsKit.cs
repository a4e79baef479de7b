using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Ads;

/// <summary>
/// An advert service for tests: every advert it makes is kept in <see cref="Made"/>, loads only when the test says
/// how (<see cref="FakeAdvert.FinishLoad"/>, <see cref="FakeAdvert.FailLoad"/>) and, once shown, is watched to the
/// end or closed early when the test says so.
/// </summary>
public sealed class FakeAdsKit : IAdsKit
{
    public List<FakeAdvert> Made { get; } = [];

    /// <summary>Loads at once, without waiting for the test (a service that always has an advert ready).</summary>
    public bool LoadAtOnce { get; set; }

    public IAdvert Create(AdvertFormat format, string unitId, SceneWorld scene)
    {
        var advert = new FakeAdvert(format, unitId, LoadAtOnce);
        Made.Add(advert);
        return advert;
    }

    /// <summary>The adverts of <paramref name="format"/> made so far, oldest first.</summary>
    public List<FakeAdvert> OfFormat(AdvertFormat format) => Made.FindAll(advert => advert.Format == format);
}

public sealed class FakeAdvert(AdvertFormat format, string unitId, bool loadAtOnce) : IAdvert
{
    public AdvertFormat Format { get; } = format;
    public string UnitId { get; } = unitId;
    public bool IsLoaded { get; private set; }
    public bool LoadRequested { get; private set; }
    public bool IsShowing { get; private set; }
    public int ShowCount { get; private set; }

    public event Action? Loaded;
    public event Action<string>? Failed;
    public event Action? Opened;
    public event Action? Started;
    public event Action? Rewarded;
    public event Action? Closed;
    public event Action? LeftApplication;

    public void Load()
    {
        LoadRequested = true;
        if (loadAtOnce)
            FinishLoad();
    }

    public void Show()
    {
        if (!IsLoaded || IsShowing)
            return;
        IsLoaded = false;
        IsShowing = true;
        ShowCount++;
        Opened?.Invoke();
        Started?.Invoke();
    }

    public void FinishLoad()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void FailLoad(string reason = "no advert") => Failed?.Invoke(reason);

    /// <summary>The player watched to the end and closed it.</summary>
    public void WatchToEnd()
    {
        if (Format == AdvertFormat.RewardedVideo)
            Rewarded?.Invoke();
        Close();
    }

    /// <summary>The player closed it before the end.</summary>
    public void Close()
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        Closed?.Invoke();
    }

    public void Leave() => LeftApplication?.Invoke();
}
