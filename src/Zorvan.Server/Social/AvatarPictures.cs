using SkiaSharp;

namespace Zorvan.Server.Social;

/// <summary>Each account's picture until it has one of its own: 128 × 128, its initials on a colour of its id.</summary>
public static class AvatarPictures
{
    public const int Size = 128;

    private static readonly SKColor[] colours =
        [new(0x2F, 0x6F, 0xD6), new(0xD6, 0x5A, 0x2F), new(0x2F, 0xA0, 0x6A), new(0x8E, 0x44, 0xAD), new(0xC0, 0x39, 0x6B), new(0x16, 0x8A, 0x9C), new(0xB8, 0x86, 0x0B)];

    public static byte[] Generated(SocialAccount account)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(colours[(int)((uint)account.Id.GetHashCode(StringComparison.Ordinal) % colours.Length)]);
        using var font = new SKFont(SKTypeface.Default, 56);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var initials = Initials(account.Name);
        var width = font.MeasureText(initials);
        canvas.DrawText(initials, (Size - width) / 2f, Size / 2f + 20f, SKTextAlign.Left, font, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static string Initials(string name) =>
        string.Concat(name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(2).Select(word => char.ToUpperInvariant(word[0]))) is { Length: > 0 } initials
            ? initials : "?";
}
