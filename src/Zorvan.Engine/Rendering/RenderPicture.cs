namespace Zorvan.Engine.Rendering;

/// <summary>
/// A small picture a <see cref="Camera"/> draws into (the live picture of a race). The program copies each drawn
/// frame into <see cref="Pixels"/> and counts it in <see cref="Version"/>.
/// </summary>
public sealed class RenderPicture
{
    public RenderPicture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Rows from the top, four bytes per pixel: red, green, blue, alpha.</summary>
    public byte[] Pixels { get; }

    /// <summary>How many frames have been drawn into the picture; a reader compares it with the last one it saw.</summary>
    public int Version { get; private set; }

    public void MarkDrawn() => Version++;
}
