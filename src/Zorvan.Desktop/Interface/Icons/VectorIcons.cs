using System.Numerics;
using Raylib_cs;

namespace Zorvan.Desktop.Interface.Icons;

/// <summary>
/// The interface's icons, drawn from simple shapes in the game's palette and tinted by the image's colour. Each family
/// file adds its icons by id; an id no family knows draws a rounded box of the colour.
/// </summary>
internal static class VectorIcons
{
    private static readonly Dictionary<string, IconDrawing> drawings = Build();

    public static IReadOnlyCollection<string> Ids => drawings.Keys;

    public static void Draw(string id, Rectangle box, Color tint)
    {
        if (!drawings.TryGetValue(id, out var drawing))
        {
            Raylib.DrawRectangleRounded(box, 0.3f, 6, tint);
            return;
        }
        var r = MathF.Min(box.Width, box.Height) * 0.5f;
        drawing(new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f), r, box, tint);
    }

    private static Dictionary<string, IconDrawing> Build()
    {
        var table = new Dictionary<string, IconDrawing>(StringComparer.Ordinal);
        CurrencyIcons.AddTo(table);
        ControlIcons.AddTo(table);
        PowerUpIcons.AddTo(table);
        FlagIcons.AddTo(table);
        EffectIcons.AddTo(table);
        return table;
    }
}
