/*
 * Makes 128 × 128 JPEG account pictures, either drawn from the account's name and id or cut from
 * an upload. Both ways draw on a Skia surface, take a snapshot and encode it at quality 90. No
 * state is kept between calls, and the native Skia objects are released when each method returns.
 */
using SkiaSharp;

namespace Zorvan.Server.Social;

/// <summary>Each account's picture until it has one of its own: 128 × 128, its initials on a colour of its id.</summary>
public static class AvatarPictures
{
    /// <summary>
    /// The font size and baseline offset in Generated are fixed numbers chosen separately, so a
    /// change here needs them adjusted too.
    /// </summary>
    public const int Size = 128;
    public const int MaxUploadBytes = 2 * 1024 * 1024;

    /// <summary>
    /// An account's hash picks an index here, so reordering or resizing the list changes generated
    /// colours.
    /// </summary>
    private static readonly SKColor[] colours =
        [new(0x2F, 0x6F, 0xD6), new(0xD6, 0x5A, 0x2F), new(0x2F, 0xA0, 0x6A), new(0x8E, 0x44, 0xAD), new(0xC0, 0x39, 0x6B), new(0x16, 0x8A, 0x9C), new(0xB8, 0x86, 0x0B)];

    public static byte[] Generated(SocialAccount account)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        // The cast to uint keeps the index from going negative: a hash of -1 becomes 4294967295,
        // and modulo 7 that is index 3.
        canvas.Clear(colours[(int)((uint)account.Id.GetHashCode(StringComparison.Ordinal) % colours.Length)]);
        using var typeface = SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold);
        using var font = new SKFont(typeface, 56);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var initials = Initials(account.Name);
        var width = font.MeasureText(initials);
        // Text 80 wide starts at x = 24. The y value is the baseline, 84, below the middle because
        // capitals rise from it.
        canvas.DrawText(initials, (Size - width) / 2f, Size / 2f + 20f, SKTextAlign.Left, font, paint);
        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return jpeg.ToArray();
    }

    /// <summary>
    /// An uploaded picture as the service keeps it: a JPEG, PNG or WebP of at most <see cref="MaxUploadBytes"/> and
    /// 4096 pixels a side, cut to its middle square and re-encoded as a 128 × 128 JPEG; null for anything else.
    /// </summary>
    public static byte[]? Reencoded(byte[] upload)
    {
        if (upload.Length is 0 or > MaxUploadBytes)
            return null;
        using var codec = SKCodec.Create(new SKMemoryStream(upload));
        // The codec knows format and dimensions before the pixels are decoded, so an oversized
        // picture is refused before its bitmap is allocated.
        if (codec is null || codec.EncodedFormat is not (SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Png or SKEncodedImageFormat.Webp)
            || codec.Info.Width is <= 0 or > 4096 || codec.Info.Height is <= 0 or > 4096)
            return null;
        using var source = SKBitmap.Decode(codec);
        if (source is null)
            return null;
        var side = Math.Min(source.Width, source.Height);
        // A 400 × 300 source gives side 300 and a crop starting at x = 50, y = 0.
        var crop = SKRectI.Create((source.Width - side) / 2, (source.Height - side) / 2, side, side);
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var image = SKImage.FromBitmap(source);
        surface.Canvas.DrawImage(image, crop, SKRect.Create(Size, Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var result = surface.Snapshot();
        using var jpeg = result.Encode(SKEncodedImageFormat.Jpeg, 90);
        return jpeg.ToArray();
    }

    /// <summary>
    /// Takes the first character of at most two space-separated words: "red fox den" gives "RF",
    /// and a name of only spaces gives "?".
    /// </summary>
    private static string Initials(string name) =>
        string.Concat(name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(2).Select(word => char.ToUpperInvariant(word[0]))) is { Length: > 0 } initials
            ? initials : "?";
}
