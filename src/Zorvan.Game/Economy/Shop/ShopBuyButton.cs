using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

/// <summary>
/// What every buy button of a shop row does: the price comes from the catalogue (the printed number only shows it),
/// too few coins are refused before anything else, a purchase charges and saves the coins at once, and a refusal shows in the row's
/// note for a second and charges nothing. The row's own kind decides what is bought and what else may refuse.
/// </summary>
public abstract class ShopBuyButton : Component
{
    public int codeItem;
    /// <summary>The label showing the price.</summary>
    public Text? textCost;
    /// <summary>The row's note line.</summary>
    public Text? textNote;
    /// <summary>The page's coin total.</summary>
    public Text? textCoin;
    public Color originColorNote = Color.White;

    /// <summary>What the row's item costs now, in coins.</summary>
    protected abstract int Price { get; }

    /// <summary>The colour a refusal shows in.</summary>
    protected abstract Color RefusalColor { get; }

    /// <summary>The note's line while no refusal shows.</summary>
    protected abstract string UsualNote { get; }

    protected override void Awake()
    {
        if (textNote is { } note)
            originColorNote = note.Color;
    }

    public void ButtonClick()
    {
        textNote?.Font = LanguageFonts.FontB(Modules.indexLanguage);
        ButtonSound.Play();
        var price = Price;
        if (Modules.totalCoin < price)
            ShowRefusal(TextKey.shopNotEnough);
        else
            Buy(price);
    }

    /// <summary>Buys the row's item for <paramref name="price"/>, which the player can pay, or refuses with <see cref="ShowRefusal"/>.</summary>
    protected abstract void Buy(int price);

    /// <summary>Refusing and ending a refusal, for rows that show more than their note changing.</summary>
    protected virtual void SetRefusing(bool refusing)
    {
    }

    protected void Charge(int price)
    {
        Modules.totalCoin -= price;
        Modules.SaveCoin();
        textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);
    }

    protected void ShowRefusal(string key)
    {
        SetRefusing(true);
        if (textNote is { } note)
        {
            note.Content = AllLanguages.GetText(key, Modules.indexLanguage);
            note.Color = RefusalColor;
        }
        // A second refusal within the second restarts the wait rather than being cut short by the first.
        CancelInvoke(nameof(EndRefusal));
        Invoke(EndRefusal, ShopNote.messageSeconds);
    }

    private void EndRefusal()
    {
        SetRefusing(false);
        if (textNote is not { } note)
            return;
        note.Content = UsualNote;
        note.Color = originColorNote;
    }
}
