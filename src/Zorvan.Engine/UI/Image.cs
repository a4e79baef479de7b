using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.UI;

/// <summary>
/// A sprite, or a plain coloured box when there is none, optionally partly filled, and optionally drawn as a
/// rounded panel with a drop shadow.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>How much of the image shows, from 0 to 1 (with a <see cref="FillMethod"/>).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's own proportions inside the box.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A soft shadow behind the box; none when its alpha is 0.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0f, -4f);

    public bool HasShadow => ShadowColor.A > 0f;

    /// <summary>Rounded corners with a soft dark shadow: the look of dialogs and cards.</summary>
    public void UsePanelStyle(float cornerRadius = 16f)
    {
        CornerRadius = cornerRadius;
        ShadowColor = new Color(0f, 0f, 0f, 0.35f);
    }
}
