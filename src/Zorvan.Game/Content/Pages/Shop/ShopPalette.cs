using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Content.Pages.Shop;

/// <summary>The shop's colours beyond the dialog palette: the page behind the cards, the tabs and the level bar.</summary>
public static class ShopPalette
{
    public static readonly Color Page = Color.FromHex("#234785");
    public static readonly Color TabIdle = Color.FromHex("#3A5E9E");
    public static readonly Color BarTrack = Color.FromHex("#D9CFBF");
    public static readonly Color BarFill = Color.FromHex("#F5B82B");
    public static readonly Color BarDivider = Color.FromHex("#FDF7EC");
    public static readonly Color Heading = Color.White;
    /// <summary>The arrow of a row that opens: the label colour, faded.</summary>
    public static readonly Color Marker = new(0.2f, 0.22f, 0.3f, 0.45f);
}
