using System.Globalization;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Results;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

/// <summary>
/// The shop: single-use items and power-up upgrades bought with coins, on two tabs (the single-use tab lies over the
/// upgrade tab), with the key and coin totals, the best score counting up, and play, home and ranking buttons. The
/// back key is the home button. The page keeps no state beyond its texts; each row saves its purchase at once.
/// </summary>
public sealed partial class PageShopItems : Component
{
    public Text? textKey, textCoin;
    public EffectUpScore? textHighScore;
    /// <summary>The two tabs: hiding the single-use tab reveals the upgrade tab under it.</summary>
    public SceneObject? panelBuyItem, panelUpgrades;

    protected override void Update()
    {
        if (BackKey.TakeForPage(Scene))
            ButtonGoHomeClick();
    }

    /// <summary>Prepares the page each time it opens.</summary>
    public void CallStart()
    {
        ChangeAllLanguage();
        UpdateCoins();
        UpdateKeys();
        textHighScore?.StartEffect(Modules.totalScore);
    }

    public void UpdateCoins() => textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);

    public void UpdateKeys() => textKey?.Content = Modules.totalKey.ToString(CultureInfo.InvariantCulture);

    public void ButtonBuyItemClick()
    {
        ButtonSound.Play();
        panelBuyItem?.SetActive(true);
    }

    public void ButtonUpgradesClick()
    {
        ButtonSound.Play();
        panelBuyItem?.SetActive(false);
    }

    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        PageNavigation.Play(Modules.containShopItem);
    }

    public void ButtonGoHomeClick()
    {
        ButtonSound.Play();
        PageNavigation.GoHome(Modules.containShopItem);
    }

    public void ButtonRankClick()
    {
        ButtonSound.Play();
        PageNavigation.Open(Modules.containAchievement, Modules.containShopItem)?.GetComponent<PageAchievement>()?.CallStart();
    }
}
