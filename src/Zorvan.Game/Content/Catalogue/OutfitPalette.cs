using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Content.Catalogue;

/// <summary>One character's materials, made from the colours its catalogue entry names.</summary>
public sealed class OutfitPalette
{
    /// <summary>The colour roles every character entry gives.</summary>
    public static readonly string[] Roles = ["skin", "hair", "top", "trim", "bottom", "shoes", "soles", "accent"];

    private static readonly Color eyeColour = Color.FromHex("#1E1E28");
    private static readonly Color lensColour = Color.FromHex("#14141C");

    public OutfitPalette(string owner, IReadOnlyDictionary<string, string> colours)
    {
        Material Make(string role) => new($"{owner}.{role}", Color.FromHex(colours[role]));
        Skin = Make("skin");
        Hair = Make("hair");
        Top = Make("top");
        Trim = Make("trim");
        Bottom = Make("bottom");
        Shoes = Make("shoes");
        Soles = Make("soles");
        Accent = Make("accent");
        var accent = Accent.Color;
        Glow = new Material($"{owner}.glow", accent) { Emission = new Color(accent.R * 0.8f, accent.G * 0.8f, accent.B * 0.8f) };
        Eye = new Material($"{owner}.eye", eyeColour);
        Lens = new Material($"{owner}.lens", lensColour) { Emission = new Color(0.05f, 0.05f, 0.09f) };
    }

    public Material Skin { get; }
    public Material Hair { get; }
    /// <summary>The main colour of the top and its second colour (pockets, collars, lapels).</summary>
    public Material Top { get; }
    public Material Trim { get; }
    public Material Bottom { get; }
    public Material Shoes { get; }
    public Material Soles { get; }
    /// <summary>Jewellery, bands and hats.</summary>
    public Material Accent { get; }
    /// <summary>The accent colour glowing: eyes of a mystic, party lights.</summary>
    public Material Glow { get; }
    public Material Eye { get; }
    public Material Lens { get; }
}
