namespace Zorvan.Desktop.Rendering;

/// <summary>The largest rectangle of the reference shape that fits the window, centred; the rest stays black.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int ReferenceWidth = 480;
    public const int ReferenceHeight = 800;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => (float)Width / ReferenceWidth;

    public float Aspect => (float)Width / Math.Max(1, Height);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var scale = Math.Min((float)windowWidth / ReferenceWidth, (float)windowHeight / ReferenceHeight);
        var width = Math.Max(1, (int)MathF.Round(ReferenceWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(ReferenceHeight * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
