/*
 * Puts the shop's texts into the language set in Modules.indexLanguage. CallStart runs
 * ChangeAllLanguage at each opening, before it fills in the totals. Labels go through TextKeyLabel
 * first; the upgrade notes and single-use rows follow, because their lines are put together in
 * code.
 */
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

// Every label in the current language (each bound to its key by the builder); the upgrade notes name their power-up.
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
        TextKeyLabel.ShowAll(SceneObject);
        SetUpgradeNote(textJetpackNote, TextKey.shopJetpack);
        SetUpgradeNote(textSuperSneakerNote, TextKey.shopSneaker);
        SetUpgradeNote(textMagnetNote, TextKey.shopCoinMagnet);
        SetUpgradeNote(textMultiplierNote, TextKey.shop2xMultiplier);
        SetUpgradeNote(textHoverbikeNote, TextKey.shopHoverbike);
        SetUpgradeNote(textHoverboardUNote, TextKey.shopHoverboard);
        // LoadDataNow also rereads the stock, so a row's "Total: N" line is brought up to date at
        // each opening, even when the language has not changed.
        for (var i = 0; i < listSingleItems.Count; i++)
            listSingleItems[i].LoadDataNow();
    }

    /// <summary>
    /// Joins the shared upgrade wording and the power-up's name with one space, the name last in
    /// every language. A null note is skipped before either text is looked up, and the note's font
    /// is left alone.
    /// </summary>
    private static void SetUpgradeNote(Text? note, string nameKey)
    {
        var language = Modules.indexLanguage;
        note?.Content = AllLanguages.GetText(TextKey.shopDetailUpgrades, language) + " " + AllLanguages.GetText(nameKey, language);
    }
}
