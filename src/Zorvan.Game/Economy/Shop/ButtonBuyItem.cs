using Zorvan.Engine.Mathematics;
using Zorvan.Game.Economy.MysteryBox;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Shop;

/// <summary>
/// The buy button of a single-use row: after the coins, the cap is checked. A bought mystery box opens at once on the
/// box page, which comes back to the shop.
/// </summary>
public sealed class ButtonBuyItem : ShopBuyButton
{
    public Color colorNotCoin = ShopNote.errorRed;
    /// <summary>The item's catalogue price in coins.</summary>
    public int price;

    protected override int Price => price;

    protected override Color RefusalColor => colorNotCoin;

    protected override string UsualNote => BuyItemController.NoteText(codeItem);

    protected override void Buy(int price)
    {
        if (SingleUseStock.TryGet(codeItem, out var count, out var cap))
            BuyStocked(price, count, cap);
        else if (codeItem == SingleUseStock.chestBox)
            BuyMysteryBox(price);
    }

    private void BuyStocked(int price, int count, int cap)
    {
        if (count >= cap)
        {
            ShowRefusal(TextKey.shopMaxNumber);
            return;
        }
        Charge(price);
        SingleUseStock.AddOne(codeItem);
        textNote?.Content = BuyItemController.NoteText(codeItem);
    }

    // Without a box page in the scene the box could not be opened, so it is not sold.
    private void BuyMysteryBox(int price)
    {
        if (Modules.containOpenBox?.GetComponent<PageOpenMysteryBox>() is not { } boxPage)
            return;
        Charge(price);
        Modules.nextPageOpenBox = PageAfterBox.shop;
        Modules.containOpenBox.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        boxPage.CallStart();
    }
}
