using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Game.World.Look;

/// <summary>
/// A colour gradient over an interface element: whoever builds the element's vertices hands them to
/// <see cref="ModifyVertices"/>, which colours them from <see cref="EndColor"/> at the bottom (or left) to
/// <see cref="StartColor"/> at the top (or right). While shown it also colours the vertices the renderer makes for
/// the graphic on its own object.
/// </summary>
public sealed class Gradient : Component, IVertexColorModifier
{
    public enum Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

    [SuppressMessage("Style", "IDE1006", Justification = "The names the effect is described with")]
    public Type GradientType = Type.Vertical;
    /// <summary>Shifts the blend towards the end colour, as a fraction of the element's size.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The names the effect is described with")]
    public float Offset;
    [SuppressMessage("Style", "IDE1006", Justification = "The names the effect is described with")]
    public Color StartColor = Color.White;
    [SuppressMessage("Style", "IDE1006", Justification = "The names the effect is described with")]
    public Color EndColor = Color.Black;

    private Graphic? graphic;

    protected override void OnEnable()
    {
        graphic ??= SceneObject.GetComponent<Graphic>();
        if (graphic is not null && graphic.VertexColors is null)
            graphic.VertexColors = this;
    }

    protected override void OnDisable()
    {
        if (graphic is not null && ReferenceEquals(graphic.VertexColors, this))
            graphic.VertexColors = null;
    }

    /// <summary>
    /// The renderer's vertices come with their place in the drawn extent, 0 to 1 along each axis, so the smallest and
    /// largest coordinates are already 0 and 1.
    /// </summary>
    public Color ColorAt(Color vertexColor, Vector2 position)
    {
        var coordinate = GradientType == Type.Vertical ? position.Y : position.X;
        return Color.Lerp(EndColor, StartColor, coordinate - Offset);
    }

    /// <summary>Colours each vertex by where it lies along the gradient's axis; does nothing while the effect is off.</summary>
    public void ModifyVertices(ReadOnlySpan<Vector2> positions, Span<Color> colors)
    {
        if (!IsActiveAndEnabled || positions.IsEmpty)
            return;
        var vertical = GradientType == Type.Vertical;
        var smallest = float.PositiveInfinity;
        var largest = float.NegativeInfinity;
        for (var i = 0; i < positions.Length; i++)
        {
            var coordinate = vertical ? positions[i].Y : positions[i].X;
            smallest = MathF.Min(smallest, coordinate);
            largest = MathF.Max(largest, coordinate);
        }
        // An element with no extent along the axis takes the start of the blend rather than an undefined colour.
        var span = largest - smallest;
        for (var i = 0; i < positions.Length && i < colors.Length; i++)
        {
            var coordinate = vertical ? positions[i].Y : positions[i].X;
            var t = span > 0f ? (coordinate - smallest) / span - Offset : -Offset;
            colors[i] = Color.Lerp(EndColor, StartColor, t);
        }
    }
}
