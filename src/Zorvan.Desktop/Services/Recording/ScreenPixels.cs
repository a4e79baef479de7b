using System.Runtime.InteropServices;
using Zorvan.Desktop.Rendering;

namespace Zorvan.Desktop.Services.Recording;

/// <summary>Reads the game's picture from the window's back buffer into a buffer of ours, rows from the bottom.</summary>
internal static partial class ScreenPixels
{
    private const int Rgba = 0x1908, UnsignedByte = 0x1401, PackAlignment = 0x0D05;

    /// <summary>Copies <paramref name="width"/> × <paramref name="height"/> pixels at the letterbox's corner into <paramref name="into"/>.</summary>
    public static unsafe void Read(Letterbox box, int renderHeight, int width, int height, byte[] into)
    {
        var bottom = renderHeight - box.Y - box.Height;
        glPixelStorei(PackAlignment, 1);
        fixed (byte* pixels = into)
            glReadPixels(box.X, Math.Max(bottom, 0), width, height, Rgba, UnsignedByte, pixels);
    }

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glReadPixels(int x, int y, int width, int height, int format, int type, byte* pixels);

    [LibraryImport("libGL.so.1")]
    private static partial void glPixelStorei(int name, int value);
}
