using System.Globalization;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.MysteryBox;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Economy.Shop;

/// <summary>
/// The buy button of a single-use row. The price is the number printed on the button. The coins are checked first,
/// then the cap; a refusal shows in the row's note for a second and charges nothing. A bought mystery box opens at
/// once on the box page, which comes back to the shop.
/// </summary>
public sealed class ButtonBuyItem : Component
{
    public int codeItem;
    /// <summary>The price printed on the button.</summary>
    public Text? textCost;
    /// <summary>The row's note line.</summary>
    public Text? textNote;
    /// <summary>The page's coin total.</summary>
    public Text? textCoin;
    public Color colorNotCoin = ShopNote.errorRed;
    public Color originColorNote = Color.White;

    protected override void Awake()
    {
        if (textNote is { } note)
            originColorNote = note.Color;
    }

    public void ButtonClick()
    {
        textNote?.Font = LanguageFonts.FontB(Modules.indexLanguage);
        ButtonSound.Play();
        var price = Modules.IntParseFast(textCost?.Content ?? "");
        if (Modules.totalCoin < price)
        {
            ShowMessage(TextKey.shopNotEnough);
            return;
        }
        if (SingleUseStock.TryGet(codeItem, out var count, out var cap))
            BuyStocked(price, count, cap);
        else if (codeItem == SingleUseStock.chestBox)
            BuyMysteryBox(price);
    }

    private void BuyStocked(int price, int count, int cap)
    {
        if (count >= cap)
        {
            ShowMessage(TextKey.shopMaxNumber);
            return;
        }
        Modules.totalCoin -= price;
        Modules.SaveCoin();
        ShowCoins();
        SingleUseStock.AddOne(codeItem);
        textNote?.Content = BuyItemController.NoteText(codeItem);
    }

    // Without a box page in the scene the box could not be opened, so it is not sold.
    private void BuyMysteryBox(int price)
    {
        if (Modules.containOpenBox?.GetComponent<PageOpenMysteryBox>() is not { } boxPage)
            return;
        Modules.totalCoin -= price;
        Modules.SaveCoin();
        ShowCoins();
        Modules.nextPageOpenBox = PageOpenMysteryBox.backToShop;
        Modules.containOpenBox.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        boxPage.CallStart();
    }

    private void ShowCoins() => textCoin?.Content = Modules.totalCoin.ToString(CultureInfo.InvariantCulture);

    private void ShowMessage(string key)
    {
        if (textNote is not { } note)
            return;
        note.Content = AllLanguages.GetText(key, Modules.indexLanguage);
        note.Color = colorNotCoin;
        // A second refusal within the second restarts the wait rather than being cut short by the first.
        CancelInvoke(nameof(RestoreNote));
        Invoke(RestoreNote, ShopNote.messageSeconds);
    }

    private void RestoreNote()
    {
        if (textNote is not { } note)
            return;
        note.Content = BuyItemController.NoteText(codeItem);
        note.Color = originColorNote;
    }
}
