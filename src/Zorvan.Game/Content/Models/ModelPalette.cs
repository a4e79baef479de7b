using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Content.Models;

/// <summary>
/// The shared materials of obstacles and pickups. Pickups glow (emission) so they read against any background;
/// obstacles are lit and take their stripes from vertex colours over <see cref="Painted"/>.
/// </summary>
public static class ModelPalette
{
    public static readonly Color Red = Color.FromHex("#E0302A");
    public static readonly Color White = Color.FromHex("#F4F4F0");
    public static readonly Color Steel = Color.FromHex("#8A9096");
    public static readonly Color Dark = Color.FromHex("#2A2D33");
    public static readonly Color Concrete = Color.FromHex("#A79E92");

    /// <summary>White base, so vertex colours show as they are.</summary>
    public static readonly Material Painted = new("Painted", Color.White);
    public static readonly Material Windows = Glowing("Windows", Color.FromHex("#FFE9A8"), 0.8f);
    public static readonly Material Headlights = Glowing("Headlights", Color.FromHex("#FFF6D0"), 1f);
    public static readonly Material Lamps = Glowing("Lamps", Color.FromHex("#FFF2C4"), 0.7f);
    public static readonly Material Gold = Glowing("Gold", Color.FromHex("#FFC21A"), 0.45f);
    public static readonly Material Silver = Glowing("Silver", Color.FromHex("#DDE3EA"), 0.4f);

    /// <summary>A pickup colour that glows with a share of itself.</summary>
    public static Material Glowing(string name, Color color, float glow) =>
        new(name, color) { Emission = new Color(color.R * glow, color.G * glow, color.B * glow) };
}
