/*
 * Converts between RGBA pictures in memory and JPEG bytes: encoding copies a rectangle into a Skia
 * bitmap first, decoding fills a caller's picture of exactly the same size.
 */
using SkiaSharp;
using Zorvan.Engine.Rendering;

namespace Zorvan.Desktop.Rendering;

/// <summary>The small pictures of the race through SkiaSharp, which the program already ships for its fonts.</summary>
internal sealed class SkiaPictureCodec : IPictureCodec
{
    public byte[] EncodeJpeg(RenderPicture source, int x, int y, int width, int height, int quality)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var pixels = bitmap.GetPixelSpan();
        var rowBytes = width * 4;
        // The picture's rows run from the top; the area is counted from its bottom.
        var top = source.Height - y - height;
        for (var row = 0; row < height; row++)
        {
            // For a 480 × 800 source with y = 100 and height = 200, top is 500, so row 0 at x = 10
            // starts at byte (500 * 480 + 10) * 4 = 960040.
            var from = ((top + row) * source.Width + x) * 4;
            source.Pixels.AsSpan(from, rowBytes).CopyTo(pixels.Slice(row * bitmap.RowBytes, rowBytes));
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    public bool TryDecodeJpeg(byte[] jpeg, RenderPicture target)
    {
        using var codec = SKCodec.Create(new MemoryStream(jpeg, writable: false));
        // Nothing is scaled to fit, so a size mismatch is refused before the pixels are decoded.
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Jpeg
            || codec.Info.Width != target.Width || codec.Info.Height != target.Height)
            return false;
        var info = new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = codec.GetPixels(info, out byte[] pixels);
        // A JPEG cut short still counts as decoded; any other failure leaves the target's pixels
        // untouched.
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            return false;
        pixels.AsSpan(0, target.Pixels.Length).CopyTo(target.Pixels);
        return true;
    }
}
