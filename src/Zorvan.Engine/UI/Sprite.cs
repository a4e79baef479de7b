using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.UI;

/// <summary>What an <see cref="Image"/> shows: a vector icon, a named texture or a picture in memory.</summary>
public sealed record Sprite(SpriteKind Kind, string Name, RenderPicture? Picture = null)
{
    public static Sprite Icon(string id) => new(SpriteKind.Icon, id);

    public static Sprite Texture(string name) => new(SpriteKind.Texture, name);

    public static Sprite FromPicture(RenderPicture picture, string name) => new(SpriteKind.Picture, name, picture);
}
