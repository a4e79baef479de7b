using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.UI;

/// <summary>Something the renderer draws in an element's box: a colour, a tint set by widgets, and whether the pointer hits it.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons set it when pressed or disabled.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The pointer hits this graphic (and the widget it belongs to) inside its box.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Recolours the drawn vertices; none for flat colour.</summary>
    public IVertexColorModifier? VertexColors { get; set; }

    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(SceneObject);

    /// <summary>The colour to draw: colour × tint, with the alpha of the canvas groups above.</summary>
    public Color DrawColor
    {
        get
        {
            var alpha = CanvasGroup.AlphaOf(SceneObject);
            return new Color(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A * alpha);
        }
    }

    /// <summary>The viewport of the scroll views this graphic lies in (their overlap), outside which it is not drawn.</summary>
    public bool TryGetClipRect(out UiRect clip)
    {
        clip = default;
        var clipped = false;
        for (var o = SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is not { IsActiveAndEnabled: true } view)
                continue;
            var viewport = view.Viewport.DrawRect;
            clip = clipped ? Intersect(clip, viewport) : viewport;
            clipped = true;
        }
        return clipped;
    }

    private static UiRect Intersect(UiRect a, UiRect b)
    {
        var min = System.Numerics.Vector2.Max(a.Min, b.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(a.Max, b.Max));
        return UiRect.FromMinMax(min, max);
    }

    protected internal override void Awake() => rectTransform = RectTransform.Of(SceneObject);
}
