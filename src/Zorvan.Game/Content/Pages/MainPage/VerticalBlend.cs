using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.UI;

namespace Zorvan.Game.Content.Pages.MainPage;

/// <summary>A two-colour blend from the bottom of a graphic to its top.</summary>
public sealed class VerticalBlend(Color bottom, Color top) : IVertexColorModifier
{
    public Color ColorAt(Color vertexColor, Vector2 position)
    {
        var blend = Color.Lerp(bottom, top, position.Y);
        return new Color(vertexColor.R * blend.R, vertexColor.G * blend.G, vertexColor.B * blend.B, vertexColor.A * blend.A);
    }
}
