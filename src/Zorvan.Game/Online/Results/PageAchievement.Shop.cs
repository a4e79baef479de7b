using Zorvan.Game.Economy.Shop;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Results;

// The results page's shop button opens the shop with fresh totals.
public sealed partial class PageAchievement
{
    partial void StartShopPage() => Modules.containShopItem?.GetComponent<PageShopItems>()?.CallStart();
}
