/*
 * Generates two radial gradients in the constructor and owns their GPU textures until Dispose, so
 * Raylib's window must be open before construction and still open at disposal.
 */
using Raylib_cs;

namespace Zorvan.Desktop.Rendering;

/// <summary>Small soft round textures made at start-up: the blob shadow and the particle dot.</summary>
internal sealed class SoftSprites : IDisposable
{
    public SoftSprites()
    {
        Shadow = Make(new Color(0, 0, 0, 150), new Color(0, 0, 0, 0), 0.15f);
        Dot = Make(new Color(255, 255, 255, 255), new Color(255, 255, 255, 0), 0.35f);
    }

    public Texture2D Shadow { get; }
    public Texture2D Dot { get; }

    public void Dispose()
    {
        Raylib.UnloadTexture(Shadow);
        Raylib.UnloadTexture(Dot);
    }

    private static Texture2D Make(Color inner, Color outer, float density)
    {
        var image = Raylib.GenImageGradientRadial(64, 64, density, inner, outer);
        var texture = Raylib.LoadTextureFromImage(image);
        // The pixels are on the GPU by now, so the CPU copy can go.
        Raylib.UnloadImage(image);
        // Bilinear filtering keeps the 64-pixel sprite smooth when stretched.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
