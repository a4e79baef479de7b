using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour lit by the scene's lights, an emission added on top (pickups glow), or unlit.
/// Materials are shared assets: changing one changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    /// <summary>Base colour; an alpha below 1 draws the surface see-through.</summary>
    public Color Color { get; set; }

    /// <summary>Light the surface gives off regardless of lighting, added to the lit colour.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its plain colour, without lights or shading (signs, glows); fog still applies.</summary>
    public bool Unlit { get; set; }

    /// <summary>Name of a picture the program maps onto the surface, or null for a plain colour.</summary>
    public string? TextureName { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    public static Material Default { get; } = new("Default", new Color(0.8f, 0.8f, 0.8f));

    public override string ToString() => Name;
}
