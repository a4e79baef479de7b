using System.Collections;
using System.Globalization;
using Zorvan.Engine.Ads;
using Zorvan.Engine.Web;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Services.Ads.House;

/// <summary>One house advert: its card is fetched by <see cref="Load"/> and played full screen by <see cref="Show"/>.</summary>
public sealed class HouseAdvert : IAdvert
{
    private readonly string unitId;
    private readonly HouseAdvertHost host;
    private readonly Func<string> serviceBase;
    private readonly TimeSpan loadTimeout;
    /// <summary>Names this advert's view in the server's records, so a retried report counts once.</summary>
    private readonly string viewId = Guid.NewGuid().ToString("N");
    private AdvertCard? card;
    private bool loading, shown;

    internal HouseAdvert(AdvertFormat format, string unitId, HouseAdvertHost host, Func<string> serviceBase, TimeSpan loadTimeout)
    {
        Format = format;
        this.unitId = unitId;
        this.host = host;
        this.serviceBase = serviceBase;
        this.loadTimeout = loadTimeout;
    }

    public AdvertFormat Format { get; }
    public bool IsLoaded => card is not null && !shown;

    public event Action? Loaded;
    public event Action<string>? Failed;
    public event Action? Opened;
    public event Action? Started;
    public event Action? Rewarded;
    public event Action? Closed;
    /// <summary>House adverts promote the game itself, so a view never leads out of it.</summary>
    public event Action? LeftApplication { add { } remove { } }

    /// <summary>The wire name of the format.</summary>
    public string FormatName => Format == AdvertFormat.RewardedVideo ? "rewarded" : "interstitial";

    public void Load()
    {
        if (loading || card is not null)
            return;
        loading = true;
        host.StartRoutine(Fetch());
    }

    public void Show()
    {
        if (!IsLoaded || card is not { } playing)
            return;
        shown = true;
        AdvertScreen.Open(host.SceneObject, playing, Format, this);
    }

    private IEnumerator Fetch()
    {
        var address = $"{serviceBase()}/next?format={FormatName}&unit={Uri.EscapeDataString(unitId)}";
        var request = WebClient.For(host.Scene).GetText(address, loadTimeout);
        yield return request;
        loading = false;
        if (!request.Succeeded)
        {
            Failed?.Invoke($"the advert service did not answer ({request.Error})");
            yield break;
        }
        card = AdvertCard.Parse(request.Text, out var fault);
        if (card is null)
            Failed?.Invoke(fault);
        else
            Loaded?.Invoke();
    }

    // Called by the screen as the view goes on.
    internal void ReportOpened()
    {
        Report("impression");
        Opened?.Invoke();
        Started?.Invoke();
    }

    internal void ReportCompleted()
    {
        Report("completed");
        if (Format == AdvertFormat.RewardedVideo)
            Rewarded?.Invoke();
    }

    internal void ReportClosed() => Closed?.Invoke();

    // A lost report loses a count on the server, never anything of the player's: it is sent once and not awaited.
    private void Report(string kind)
    {
        if (card is not { } shownCard)
            return;
        var form = new WebForm()
            .Add("view", viewId)
            .Add("creative", shownCard.Id)
            .Add("format", FormatName)
            .Add("unit", unitId)
            .Add("kind", kind)
            .Add("device", Modules.deviceServices?.DeviceId ?? "")
            .Add("seconds", shownCard.Seconds.ToString(CultureInfo.InvariantCulture));
        WebClient.For(host.Scene).PostForm($"{serviceBase()}/views", form, loadTimeout);
    }
}
