namespace Zorvan.Engine.Rendering;

/// <summary>Small pictures to and from JPEG (the race's live picture and the avatars sent to the opponent).</summary>
public interface IPictureCodec
{
    /// <summary>
    /// The <paramref name="width"/> × <paramref name="height"/> pixels of <paramref name="source"/> whose lower-left
    /// corner is at (<paramref name="x"/>, <paramref name="y"/>) counted from the picture's bottom, as a baseline JPEG.
    /// </summary>
    byte[] EncodeJpeg(RenderPicture source, int x, int y, int width, int height, int quality);

    /// <summary>Decodes a JPEG of exactly the target's size into it; false (the target unchanged) when it is not one.</summary>
    bool TryDecodeJpeg(byte[] jpeg, RenderPicture target);
}
