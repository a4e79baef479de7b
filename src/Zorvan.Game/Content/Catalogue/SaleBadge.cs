using Zorvan.Engine.UI;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>The badge shown on the row and the preview of an entry on sale.</summary>
public static class SaleBadge
{
    public static Sprite Sprite { get; } = Sprite.Icon("star");
}
