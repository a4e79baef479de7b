namespace Zorvan.Desktop.Rendering;

/// <summary>
/// Whether the window asks for 4× multisampling. A software rasterizer pays for every sample (it halves the frame
/// rate of the busiest street), so a Linux machine without a GPU render node, or one told to draw in software,
/// draws one sample per pixel.
/// </summary>
internal static class Multisampling
{
    public static bool Worthwhile =>
        !OperatingSystem.IsLinux()
        || (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is not ("1" or "true") && HasRenderNode());

    private static bool HasRenderNode()
    {
        try
        {
            return Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any();
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
