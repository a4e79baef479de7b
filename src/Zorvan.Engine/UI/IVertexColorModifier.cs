using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.UI;

/// <summary>
/// Changes the colour of each vertex the renderer makes for a graphic (a two-colour gradient over a label).
/// <c>position</c> is the vertex's place in the graphic's drawn extent, (0, 0) bottom-left to (1, 1) top-right.
/// </summary>
public interface IVertexColorModifier
{
    Color ColorAt(Color vertexColor, Vector2 position);
}
