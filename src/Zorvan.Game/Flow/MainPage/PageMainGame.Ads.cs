using Zorvan.Game.Services.Ads;

namespace Zorvan.Game.Flow.MainPage;

// The page's adverts: an interstitial is preloaded for the next break, and the counters open the free-reward dialogs.
public sealed partial class PageMainGame
{
    partial void PreloadInterstitial() => ADSController.Instance?.RequestInterstitial(false);

    partial void PrepareFreeKeyDialog() => getKeysBox?.GetComponent<CooldownKey>()?.ShowMessageBox();

    partial void PrepareFreeHoverboardDialog() => getSkisBox?.GetComponent<CooldownSkis>()?.ShowMessageBox();
}
