namespace Zorvan.Engine.UI;

public enum SpriteKind
{
    /// <summary>A vector icon the renderer draws from simple shapes, by id ("coin", "key", "pause").</summary>
    Icon,
    /// <summary>A texture the program loads by name.</summary>
    Texture,
    /// <summary>Pixels held in memory (a downloaded avatar).</summary>
    Picture,
}
