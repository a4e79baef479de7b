/*
 * Encodes a small picture as JPEG, checks its frame and size, and decodes it back with the desktop
 * codec. JpegFrameCheck looks at the bytes alone, so a received frame can be refused before any
 * decoder runs.
 */
using Zorvan.Desktop.Rendering;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Online.Race;

namespace Zorvan.Game.Tests.Online.Race;

/// <summary>The live picture as it travels: a small baseline JPEG, checked before any decoding.</summary>
public sealed class LivePictureTests
{
    private static readonly SkiaPictureCodec codec = new();

    [Fact]
    public void A_captured_picture_travels_as_a_baseline_jpeg_of_60_by_80_and_decodes_back()
    {
        var source = new RenderPicture(60, 80);
        for (var i = 0; i < source.Pixels.Length; i += 4)
            (source.Pixels[i], source.Pixels[i + 1], source.Pixels[i + 2], source.Pixels[i + 3]) = (200, 40, 40, 255);

        var jpeg = codec.EncodeJpeg(source, 0, 0, 60, 80, SendViewEnemyNew.quality);
        var received = new RenderPicture(60, 80);

        Assert.True(JpegFrameCheck.IsJpegOfSize(jpeg, 60, 80));
        // Keeps the encoded picture small enough to send repeatedly; the message gives the real
        // size on failure.
        Assert.True(jpeg.Length < 3000, $"{jpeg.Length} bytes");
        Assert.True(codec.TryDecodeJpeg(jpeg, received));
        // JPEG is lossy, so the red value of 200 may come back up to 20 off.
        Assert.InRange(received.Pixels[0], 180, 220);
    }

    /// <summary>
    /// The first case has the sides swapped, 80 by 60, so the same pixel count is not enough. The
    /// cut-off case keeps only 12 bytes of a valid picture, and the empty one must give false, not
    /// throw.
    /// </summary>
    public static TheoryData<string, byte[]> NotOurs() => new()
    {
        { "another size", codec.EncodeJpeg(new RenderPicture(80, 60), 0, 0, 80, 60, 75) },
        { "no picture at all", "not a picture"u8.ToArray() },
        { "a cut-off header", codec.EncodeJpeg(new RenderPicture(60, 80), 0, 0, 60, 80, 75)[..12] },
        { "a progressive frame", [0xFF, 0xD8, 0xFF, 0xC2, 0x00, 0x11, 0x08, 0x00, 0x50, 0x00, 0x3C, 0x03, 0, 0, 0, 0, 0, 0, 0] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(NotOurs))]
    public void A_frame_that_is_not_a_60_by_80_baseline_jpeg_is_dropped_unread(string what, byte[] frame) =>
        Assert.False(JpegFrameCheck.IsJpegOfSize(frame, 60, 80), what);
}
