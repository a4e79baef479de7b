using Zorvan.Engine.Mathematics;

namespace Zorvan.Game.Content.Pages.Characters;

/// <summary>
/// The character page's colours. Rows are drawn over their models, so a lit row is only lightly tinted and a
/// dimmed row darkens its model.
/// </summary>
public static class CharacterPalette
{
    public static readonly Color Wall = Color.FromHex("#2A4E8F");
    public static readonly Color Floor = Color.FromHex("#1E3A6E");
    public static readonly Color TabIdle = Color.FromHex("#3A5E9E");
    public static readonly Color Card = Color.FromHex("#FDF7ECE6");
    public static readonly Color ListBack = new(0.05f, 0.08f, 0.18f, 0.45f);
    public static readonly Color RowLit = new(1f, 0.85f, 0.3f, 0.22f);
    public static readonly Color RowDimmed = new(0.04f, 0.06f, 0.14f, 0.5f);
}
