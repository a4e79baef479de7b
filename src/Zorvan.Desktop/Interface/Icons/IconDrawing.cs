using System.Numerics;
using Raylib_cs;

namespace Zorvan.Desktop.Interface.Icons;

/// <summary>
/// Draws one icon: <paramref name="c"/> and <paramref name="r"/> are the centre and half the side of the largest square
/// in <paramref name="box"/> (shapes are placed in units of r); <paramref name="tint"/> is the image's colour.
/// </summary>
internal delegate void IconDrawing(Vector2 c, float r, Rectangle box, Color tint);
