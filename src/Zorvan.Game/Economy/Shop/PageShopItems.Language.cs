using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

// Every heading and item name in font A, every description in font B; the upgrade notes name their power-up.
public sealed partial class PageShopItems
{
    public Text? textBuyItemA, textBuyItemB, textUpgradeA, textUpgradeB, textSingleUse, textPlay;
    /// <summary>The buy buttons' captions.</summary>
    public List<Text> textBuy = [];
    public Text? textHoverboard, textHoverboardNote, textChestBox, textChestBoxNote, textHeadStart, textHeadStartNote,
        textScoreBooster, textScoreBoosterNote;
    public Text? textJetpack, textJetpackNote, textSuperSneaker, textSuperSneakerNote, textMagnet, textMagnetNote,
        textMultiplier, textMultiplierNote, textHoverbike, textHoverbikeNote, textHoverboardU, textHoverboardUNote;
    /// <summary>The single-use rows, refreshed with the language.</summary>
    public List<BuyItemController> listSingleItems = [];

    public void ChangeAllLanguage()
    {
        LanguageFonts.SetLabel(textBuyItemA, TextKey.shopBuyItem);
        LanguageFonts.SetLabel(textBuyItemB, TextKey.shopBuyItem);
        LanguageFonts.SetLabel(textUpgradeA, TextKey.shopUpgrades);
        LanguageFonts.SetLabel(textUpgradeB, TextKey.shopUpgrades);
        LanguageFonts.SetLabel(textSingleUse, TextKey.shopSingleUse);
        LanguageFonts.SetLabel(textPlay, TextKey.menuPlay);
        for (var i = 0; i < textBuy.Count; i++)
            LanguageFonts.SetLabel(textBuy[i], TextKey.shopButtonBuy);

        SetItem(textHoverboard, textHoverboardNote, TextKey.shopHoverboard, TextKey.shopDetailHoverboard);
        SetItem(textChestBox, textChestBoxNote, TextKey.shopChestBox, TextKey.shopDetailChestbox);
        SetItem(textHeadStart, textHeadStartNote, TextKey.shopHeadStart, TextKey.shopDetailHeadstart);
        SetItem(textScoreBooster, textScoreBoosterNote, TextKey.shopScoreBooster, TextKey.shopDetailScoreBooster);

        SetUpgrade(textJetpack, textJetpackNote, TextKey.shopJetpack);
        SetUpgrade(textSuperSneaker, textSuperSneakerNote, TextKey.shopSneaker);
        SetUpgrade(textMagnet, textMagnetNote, TextKey.shopCoinMagnet);
        SetUpgrade(textMultiplier, textMultiplierNote, TextKey.shop2xMultiplier);
        SetUpgrade(textHoverbike, textHoverbikeNote, TextKey.shopHoverbike);
        SetUpgrade(textHoverboardU, textHoverboardUNote, TextKey.shopHoverboard);

        var fontA = LanguageFonts.FontA(Modules.indexLanguage);
        textKey?.Font = fontA;
        textCoin?.Font = fontA;
        for (var i = 0; i < listSingleItems.Count; i++)
            listSingleItems[i].LoadDataNow();
    }

    private static void SetItem(Text? name, Text? note, string nameKey, string noteKey)
    {
        LanguageFonts.SetLabel(name, nameKey);
        LanguageFonts.SetLabel(note, noteKey, paragraph: true);
    }

    private static void SetUpgrade(Text? name, Text? note, string nameKey)
    {
        LanguageFonts.SetLabel(name, nameKey);
        if (note is null)
            return;
        var language = Modules.indexLanguage;
        note.Font = LanguageFonts.FontB(language);
        note.Content = AllLanguages.GetText(TextKey.shopDetailUpgrades, language) + " " + AllLanguages.GetText(nameKey, language);
    }
}
