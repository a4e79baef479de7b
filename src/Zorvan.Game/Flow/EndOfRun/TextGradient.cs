using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Flow.EndOfRun;

/// <summary>A two-colour gradient down a label: <see cref="startColor"/> at the top, <see cref="endColor"/> at the bottom.</summary>
public sealed class TextGradient : IVertexColorModifier
{
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    public Color ColorAt(Color vertexColor, Vector2 position)
    {
        var t = Math.Clamp(position.Y, 0f, 1f);
        var mixed = new Color(
            endColor.R + (startColor.R - endColor.R) * t,
            endColor.G + (startColor.G - endColor.G) * t,
            endColor.B + (startColor.B - endColor.B) * t,
            endColor.A + (startColor.A - endColor.A) * t);
        return new Color(vertexColor.R * mixed.R, vertexColor.G * mixed.G, vertexColor.B * mixed.B, vertexColor.A * mixed.A);
    }

    /// <summary>Sets the bottom colour of <paramref name="label"/>'s gradient, giving it one when it has none.</summary>
    public static void SetEndColor(Text label, Color color)
    {
        if (label.VertexColors is not TextGradient gradient)
            label.VertexColors = gradient = new TextGradient();
        gradient.endColor = color;
    }
}
