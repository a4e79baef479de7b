using System.Collections;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.Time;
using Zorvan.Engine.UI;
using Zorvan.Engine.Web;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Online.Social;

/// <summary>
/// Users' pictures from the social service, decoded once per address and kept: a board opened again shows them at
/// once. A picture that does not decode is remembered as none, so the row keeps its placeholder. Only the social
/// service's own addresses are fetched: a board row's address is another player's word, and following it would send
/// every viewer's game wherever that player chose.
/// </summary>
public static class SocialPictures
{
    public const int side = 128;
    /// <summary>A 128 × 128 JPEG is a few kilobytes; anything far bigger is not a picture of ours.</summary>
    public const int maxBytes = 256 * 1024;

    private static readonly Dictionary<string, Sprite?> cache = new(StringComparer.Ordinal);

    /// <summary>Seconds between checks of a download.</summary>
    private const float poll = 0.1f;

    public static bool TryCached(string address, out Sprite? picture) => cache.TryGetValue(address, out picture);

    public static bool IsServiceAddress(string address) =>
        Modules.socialKit is { PictureBase.Length: > 0 } kit && address.StartsWith(kit.PictureBase, StringComparison.Ordinal);

    /// <summary>
    /// A routine that hands <paramref name="shown"/> the picture at <paramref name="address"/>: the kept one at once,
    /// else the social service's download once it decodes. Other addresses, failed downloads and pictures that do not
    /// decode give nothing. No time-out of its own: the request's limit ends a download that never finishes.
    /// </summary>
    public static IEnumerator Fetch(Scene scene, string address, Action<Sprite> shown)
    {
        if (TryCached(address, out var known))
        {
            if (known is not null)
                shown(known);
            yield break;
        }
        if (!IsServiceAddress(address))
            yield break;
        var request = WebClient.For(scene).GetPicture(address);
        var wait = Wait.Seconds(poll);
        while (!request.IsDone)
            yield return wait;
        if (request.Succeeded && Decode(request.Bytes, address) is { } picture)
            shown(picture);
    }

    /// <summary>Decodes <paramref name="bytes"/> (a 128 × 128 JPEG) and keeps it under <paramref name="address"/>.</summary>
    public static Sprite? Decode(byte[] bytes, string address)
    {
        var sprite = bytes.Length is > 0 and <= maxBytes ? FromJpeg(bytes, address) : null;
        cache[address] = sprite;
        return sprite;
    }

    /// <summary>A 128 × 128 JPEG as a sprite called <paramref name="address"/>, not kept; null when it does not decode.</summary>
    private static Sprite? FromJpeg(byte[] bytes, string address)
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
