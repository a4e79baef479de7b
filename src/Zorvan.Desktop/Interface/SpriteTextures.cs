using Raylib_cs;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.UI;

namespace Zorvan.Desktop.Interface;

/// <summary>
/// GPU textures for sprites: named textures loaded once from the program's "Content/Textures" folder (a missing one
/// is remembered as missing), and pictures in memory uploaded again whenever their version changes.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Content", "Textures");

    private readonly Dictionary<string, Texture2D> named = new(StringComparer.Ordinal);
    private readonly Dictionary<RenderPicture, (Texture2D Texture, int Version)> pictures = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture of a texture or picture sprite, or null when there is none to show.</summary>
    public Texture2D? Get(Sprite sprite) => sprite.Kind switch
    {
        SpriteKind.Texture => Named(sprite.Name),
        SpriteKind.Picture when sprite.Picture is { } picture => Picture(picture),
        _ => null,
    };

    private Texture2D? Named(string name)
    {
        if (!named.TryGetValue(name, out var texture))
        {
            texture = IsFileName(name) && File.Exists(Path.Combine(Folder, name + ".png"))
                ? Raylib.LoadTexture(Path.Combine(Folder, name + ".png"))
                : default;
            if (texture.Id != 0)
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            named.Add(name, texture);
        }
        return texture.Id == 0 ? null : texture;
    }

    private unsafe Texture2D Picture(RenderPicture picture)
    {
        if (pictures.TryGetValue(picture, out var entry) && entry.Version == picture.Version)
            return entry.Texture;
        if (entry.Texture.Id == 0)
        {
            fixed (byte* pixels = picture.Pixels)
            {
                var image = new Raylib_cs.Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        }
        else
            Raylib.UpdateTexture(entry.Texture, picture.Pixels);
        pictures[picture] = (entry.Texture, picture.Version);
        return entry.Texture;
    }

    // A texture name never reaches outside the textures folder.
    private static bool IsFileName(string name)
    {
        if (name.Length is 0 or > 64)
            return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in named.Values)
            if (texture.Id != 0)
                Raylib.UnloadTexture(texture);
        foreach (var (texture, _) in pictures.Values)
            Raylib.UnloadTexture(texture);
        named.Clear();
        pictures.Clear();
    }
}
