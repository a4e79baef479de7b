/*
 * Holds the shared colours that the dialog builders assign while they create images and texts, so
 * a change to the common look is made here and not in the single layouts.
 */
using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The colours of the standard dialog look.</summary>
public static class DialogPalette
{
    /// <summary>
    /// The fourth component is alpha: at 0.55 the full-screen dimmer still lets 45% of the page
    /// behind it show.
    /// </summary>
    public static readonly Color Dim = new(0.04f, 0.05f, 0.1f, 0.55f);
    public static readonly Color Card = Color.FromHex("#FDF7EC");
    public static readonly Color TitleBar = Color.FromHex("#2E6FD8");
    public static readonly Color Title = Color.White;
    public static readonly Color Label = Color.FromHex("#2B3245");
    public static readonly Color Value = Color.FromHex("#1F7A4D");
    public static readonly Color Row = Color.FromHex("#EFE6D6");
    public static readonly Color ButtonGreen = Color.FromHex("#3DBB5E");
    public static readonly Color ButtonBlue = Color.FromHex("#3C8DF0");
    public static readonly Color ButtonOrange = Color.FromHex("#F59B2B");
    public static readonly Color ButtonRed = Color.FromHex("#E5484D");
    public static readonly Color ButtonText = Color.White;
    public static readonly Color TextOutline = new(0.08f, 0.1f, 0.16f, 0.6f);
}
