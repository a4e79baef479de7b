using Zorvan.Engine.Rendering;
using Zorvan.Engine.UI;
using Zorvan.Game.State;

namespace Zorvan.Game.Online.Social;

/// <summary>
/// Users' pictures from the social service, decoded once per address and kept: a board opened again shows them at
/// once. A picture that does not decode is remembered as none, so the row keeps its placeholder.
/// </summary>
public static class SocialPictures
{
    public const int side = 128;
    /// <summary>A 128 × 128 JPEG is a few kilobytes; anything far bigger is not a picture of ours.</summary>
    public const int maxBytes = 256 * 1024;

    private static readonly Dictionary<string, Sprite?> cache = new(StringComparer.Ordinal);

    public static bool TryCached(string address, out Sprite? picture) => cache.TryGetValue(address, out picture);

    /// <summary>Decodes <paramref name="bytes"/> (a 128 × 128 JPEG) and keeps it under <paramref name="address"/>.</summary>
    public static Sprite? Decode(byte[] bytes, string address)
    {
        var sprite = bytes.Length is > 0 and <= maxBytes ? FromJpeg(bytes, address) : null;
        cache[address] = sprite;
        return sprite;
    }

    /// <summary>A 128 × 128 JPEG as a sprite called <paramref name="address"/>, not kept; null when it does not decode.</summary>
    public static Sprite? FromJpeg(byte[] bytes, string address)
    {
        if (Modules.pictureCodec is not { } codec)
            return null;
        var picture = new RenderPicture(side, side);
        if (!codec.TryDecodeJpeg(bytes, picture))
            return null;
        picture.MarkDrawn();
        return Sprite.FromPicture(picture, address);
    }

    /// <summary>For a fresh registry.</summary>
    internal static void Clear() => cache.Clear();
}
