using Zorvan.Game.Economy.Shop;

namespace Zorvan.Game.Flow.MainPage;

// The main page's shop button opens the shop with fresh totals.
public sealed partial class PageMainGame
{
    partial void StartShopPage() => containShopItem?.GetComponent<PageShopItems>()?.CallStart();
}
