using System.Numerics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.Content.Models;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>
/// The model object of one board being built: its size in world units (length along +z, the way of travel; width
/// along x), its colours and the pieces added so far. The standing surface is at y = 0.
/// </summary>
public sealed class BoardCanvas(SceneObject model, float length, float width, BoardPalette palette)
{
    /// <summary>Thickness of a plain deck.</summary>
    public const float thickness = 0.07f;

    public float Length { get; } = length;
    public float Width { get; } = width;
    public BoardPalette Palette { get; } = palette;

    public void Part(string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Vector3? euler = null) =>
        ModelKit.Part(model, name, mesh, material, position, size, euler);

    /// <summary>A flat plate with its top at <paramref name="top"/>, centred at <paramref name="x"/>, <paramref name="z"/>.</summary>
    public void Plate(string name, Material material, float x, float z, float width, float length, float top = 0f, float depth = thickness) =>
        Part(name, Mesh.Cube, material, new(x, top - depth / 2f, z), new(width, depth, length));

    /// <summary>A flat disc with its top at <paramref name="top"/>: the round ends of decks, pads, dots.</summary>
    public void Disc(string name, Material material, float x, float z, float diameter, float top = 0f, float depth = thickness) =>
        Part(name, Mesh.Cylinder, material, new(x, top - depth / 2f, z), new(diameter, depth, diameter));

    /// <summary>A deck with round ends: a plate between two discs, the whole <paramref name="length"/> long.</summary>
    public void RoundDeck(string name, Material material, float x, float z, float width, float length)
    {
        Plate(name, material, x, z, width, length - width);
        Disc(name + "Nose", material, x, z + (length - width) / 2f, width);
        Disc(name + "Tail", material, x, z - (length - width) / 2f, width);
    }

    /// <summary>A glowing hover pad under the deck.</summary>
    public void Pad(string name, float x, float z, float diameter)
    {
        Disc(name + "Ring", Palette.Dark, x, z, diameter, -thickness, 0.05f);
        Disc(name, Palette.Glow, x, z, diameter * 0.7f, -thickness - 0.05f, 0.02f);
    }
}
