/*
 * Handles the taps on the character page: a row tap makes its entry the one previewed, and a tab's
 * button buys that entry or puts it in use. Both tabs run the same steps on their own fields. A
 * row tap stores the code first, because the preview loader and the buy button both read it from
 * there. When the coins fall short, the button shows an error and ignores taps until a delayed
 * reset restores its label.
 */
using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Characters;

// Choosing a row, and the buy or select button of each tab.
public sealed partial class PageConstructHero
{
    /// <summary>Seconds an error stays on the buy button.</summary>
    private const float errorSeconds = 1f;

    /// <summary>
    /// Reached from ChangeImageClick.ButtonClick, which lights the tapped row once this returns, so
    /// the loop here only has to dim the others.
    /// </summary>
    public void ButtonHeroClick(string codeHero)
    {
        ButtonSound.Play();
        codeHeroChoose = codeHero;
        LoadHeroChoose();
        // Rows still to be built are not in this walk; BuildNextHeroRow lights or dims them by
        // codeHeroChoose.
        foreach (var row in Rows(contentHero))
            if (row.codeObject != codeHero)
                row.CloseImageFront();
    }

    public void ButtonSkisClick(string codeSkis)
    {
        ButtonSound.Play();
        codeSkisChoose = codeSkis;
        LoadSkisChoose();
        foreach (var row in Rows(contentSkis))
            if (row.codeObject != codeSkis)
                row.CloseImageFront();
    }

    public void ButtonCoinHeroClick()
    {
        // Ignoring taps while the error shows keeps the button from queuing a second reset.
        if (showErrorHero)
            return;
        ButtonSound.Play();
        if (!Buy(textValueHero, codeHeroChoose, HeroPrice(codeHeroChoose), Modules.listHeroUnlock, Modules.SaveListHeroUnlock))
        {
            ShowMessageErrorHero(AllLanguages.GetText(TextKey.heroNotEnough, Modules.indexLanguage));
            return;
        }
        Modules.codeHeroUse = codeHeroChoose;
        // Saved with the purchase too: the button already reads "SELECTED", so a restart must not undo it.
        Modules.SaveBodyHero();
        Modules.statusGame = StatusGame.over;
    }

    public void ButtonCoinSkisClick()
    {
        if (showErrorSkis)
            return;
        ButtonSound.Play();
        if (!Buy(textValueSkis, codeSkisChoose, SkisPrice(codeSkisChoose), Modules.listSkisUnlock, Modules.SaveListSkisUnlock))
        {
            ShowMessageErrorSkis(AllLanguages.GetText(TextKey.heroNotEnough, Modules.indexLanguage));
            return;
        }
        Modules.codeSkisUse = codeSkisChoose;
        Modules.SaveSkisHero();
        Modules.statusGame = StatusGame.over;
    }

    // An owned entry is simply chosen; otherwise its catalogue price is paid, when the coins reach it. False: too few coins.
    private bool Buy(Text? label, string code, int price, List<string> owned, Action saveOwned)
    {
        if (!owned.Contains(code))
        {
            // A balance equal to the price is enough: 300 coins buy a 300-coin entry and leave 0.
            if (Modules.totalCoin < price)
                return false;
            Modules.totalCoin -= price;
            Modules.SaveCoin();
            textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);
            // saveOwned takes no argument, so the code has to be in the list before it runs.
            owned.Add(code);
            saveOwned();
        }
        label?.Content = AllLanguages.GetText(TextKey.heroSelected, Modules.indexLanguage);
        return true;
    }

    public void ShowMessageErrorHero(string textError)
    {
        showErrorHero = true;
        ShowError(textValueHero, textError);
        Invoke(ResetValueOriginHero, errorSeconds);
    }

    public void ShowMessageErrorSkis(string textError)
    {
        showErrorSkis = true;
        ShowError(textValueSkis, textError);
        Invoke(ResetValueOriginSkis, errorSeconds);
    }

    private void ShowError(Text? label, string textError)
    {
        if (label is null)
            return;
        label.Content = textError;
        label.Color = colorError;
    }

    public void ResetValueOriginHero()
    {
        showErrorHero = false;
        // The text is read now, not when the error began: a row tapped in the meantime has already
        // put its own label in valueOriginButBuyHero, and that one is restored.
        Restore(textValueHero, valueOriginButBuyHero, colorOriginButBuyHero);
    }

    public void ResetValueOriginSkis()
    {
        showErrorSkis = false;
        Restore(textValueSkis, valueOriginButBuySkis, colorOriginButBuySkis);
    }

    private static void Restore(Text? label, string text, Color colour)
    {
        if (label is null)
            return;
        label.Content = text;
        label.Color = colour;
    }
}
